using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace KnockoutLeague.Sdk.Core.Logging;

/// <summary>
/// The log console's access code as app_config.json keeps it: a salted PBKDF2-HMAC-SHA256 hash with its cost, written
/// "pbkdf2-sha256$ITERATIONS$SALT$HASH" (salt and hash in base64). The code itself is never stored: what the tester
/// types is hashed with the same salt and cost and compared in constant time.
/// </summary>
public sealed class AccessCodeHash
{
    /// <summary>The scheme that starts an entry.</summary>
    public const string SCHEME = "pbkdf2-sha256";

    /// <summary>The cost of a new entry: PBKDF2 iterations (about a tenth of a second on a desktop).</summary>
    public const int DEFAULT_ITERATIONS = 600_000;

    /// <summary>The highest cost an entry may name, so a damaged entry cannot stall the game for minutes.</summary>
    public const int MAX_ITERATIONS = 10_000_000;

    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    private readonly byte[] salt;
    private readonly byte[] hash;

    private AccessCodeHash(int iterations, byte[] salt, byte[] hash)
    {
        Iterations = iterations;
        this.salt = salt;
        this.hash = hash;
    }

    /// <summary>The entry's cost.</summary>
    public int Iterations { get; }

    /// <summary>A new entry for <paramref name="code"/> with a fresh random salt.</summary>
    public static AccessCodeHash Create(string code, int iterations = DEFAULT_ITERATIONS)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(iterations, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(iterations, MAX_ITERATIONS);
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new AccessCodeHash(iterations, salt, Derive(code, salt, iterations));
    }

    /// <summary>Reads an entry; false, with why in <paramref name="problem"/>, when it is not one.</summary>
    public static bool TryParse(string? entry, out AccessCodeHash? parsed, out string problem)
    {
        parsed = null;
        string[] parts = (entry ?? string.Empty).Split('$');
        if (parts.Length != 4 || parts[0] != SCHEME)
        {
            problem = "it is not of the form " + SCHEME + "$ITERATIONS$SALT$HASH";
            return false;
        }

        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int iterations) || iterations < 1 || iterations > MAX_ITERATIONS)
        {
            problem = "its cost is not a whole number from 1 to " + MAX_ITERATIONS;
            return false;
        }

        byte[]? salt = Base64(parts[2]);
        byte[]? hash = Base64(parts[3]);
        if (salt is null || salt.Length < 8 || hash is not { Length: HashBytes })
        {
            problem = "its salt or hash is not base64 of the right length";
            return false;
        }

        parsed = new AccessCodeHash(iterations, salt, hash);
        problem = string.Empty;
        return true;
    }

    /// <summary>Whether <paramref name="typed"/> is the code, compared in constant time.</summary>
    public bool Matches(string typed) => CryptographicOperations.FixedTimeEquals(Derive(typed, salt, Iterations), hash);

    /// <summary>The entry's text, as app_config.json holds it.</summary>
    public override string ToString() =>
        SCHEME + "$" + Iterations.ToString(CultureInfo.InvariantCulture) + "$" + Convert.ToBase64String(salt) + "$" + Convert.ToBase64String(hash);

    private static byte[] Derive(string code, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(code), salt, iterations, HashAlgorithmName.SHA256, HashBytes);

    private static byte[]? Base64(string text)
    {
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
