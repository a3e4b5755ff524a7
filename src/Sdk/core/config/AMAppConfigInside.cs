using KnockoutLeague.Engine;

/// <summary>The values read from app_config.json; filled once at start-up, per engine runtime.</summary>
public static class AMAppConfigInside
{
    /// <summary>The file name in the streaming assets.</summary>
    public const string AM_APP_FILE_NAME = "app_config.json";
    /// <summary>The object with the remote-configuration endpoints.</summary>
    public const string ACS_KEY = "acs";
    /// <summary>Key of <see cref="main_acs_domain"/>.</summary>
    public const string MAIN_ACS_DOMAIN_KEY = "main_acs_domain";
    /// <summary>Key of <see cref="reserve_acs_domain"/>.</summary>
    public const string RESERVE_ACS_DOMAIN_KEY = "reserve_acs_domain";
    /// <summary>The providers of the remote configuration.</summary>
    public const string OPTIONS_KEY = "options";
    /// <summary>A provider's name inside an option.</summary>
    public const string PROVIDER_KEY = "provider";
    /// <summary>The object with the build's values.</summary>
    public const string BUILD_PARAMS_KEY = "build_params";
    /// <summary>Key of <see cref="build_type"/>.</summary>
    public const string BUILD_TYPE_KEY = "build_type";
    /// <summary>Key of <see cref="inner_id"/>.</summary>
    public const string INNER_ID_KEY = "inner_id";
    /// <summary>Key of <see cref="availableLanguages"/>.</summary>
    public const string AVAILABLE_LANGUAGES_KEY = "available_languages";
    /// <summary>The object with the log console's settings.</summary>
    public const string CONSOLE_KEY = "console";
    /// <summary>A clear-text access code inside <see cref="CONSOLE_KEY"/>: refused, the code is kept as its hash.</summary>
    public const string ACCESS_CODE_KEY = "access_code";
    /// <summary>The console's access code as its hash (<see cref="AccessCodeHash"/>) inside <see cref="CONSOLE_KEY"/>.</summary>
    public const string ACCESS_CODE_HASH_KEY = "access_code_hash";
    /// <summary>A key that nothing reads.</summary>
    public const string CONFIG_GROUP_ID_KEY = "config_group_id";
    /// <summary>A key that nothing reads.</summary>
    public const string META_KEY = "meta";

    private static readonly RuntimeLocal<string> MainAcsDomainLocal = new(static () => string.Empty);
    /// <summary>The remote-configuration server's base address.</summary>
    public static string main_acs_domain { get => MainAcsDomainLocal.Value; set => MainAcsDomainLocal.Value = value; }
    private static readonly RuntimeLocal<string> ReserveAcsDomainLocal = new(static () => string.Empty);
    /// <summary>The reserve server's base address.</summary>
    public static string reserve_acs_domain { get => ReserveAcsDomainLocal.Value; set => ReserveAcsDomainLocal.Value = value; }
    private static readonly RuntimeLocal<string> BuildTypeLocal = new(static () => string.Empty);
    /// <summary>The build type as this file states it (not checked against a list).</summary>
    public static string build_type { get => BuildTypeLocal.Value; set => BuildTypeLocal.Value = value; }
    private static readonly RuntimeLocal<string> InnerIdLocal = new(static () => string.Empty);
    /// <summary>The inner id as this file states it.</summary>
    public static string inner_id { get => InnerIdLocal.Value; set => InnerIdLocal.Value = value; }
    private static readonly RuntimeLocal<string[]> AvailableLanguagesLocal = new(static () => []);
    /// <summary>The languages; the SDK string table takes its default language from them.</summary>
    public static string[] availableLanguages { get => AvailableLanguagesLocal.Value; set => AvailableLanguagesLocal.Value = value; }
    private static readonly RuntimeLocal<bool> LoadedLocal = new();
    /// <summary>True once app_config.json was read without error.</summary>
    public static bool _loaded { get => LoadedLocal.Value; set => LoadedLocal.Value = value; }
}
