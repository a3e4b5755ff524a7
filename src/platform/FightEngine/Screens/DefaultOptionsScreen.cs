/*
 * Each sound option reads its current value from FightController for its label and writes the new
 * one back when chosen; the labels follow because MenuScreen reads Options again every frame.
 */
namespace KnockoutLeague.Fighting;

/// <summary>The engine's options: music and sound effects on and off and their volumes.</summary>
public class DefaultOptionsScreen : MenuScreen
{
    /// <inheritdoc />
    protected override string Title => "Options";
    /// <inheritdoc />
    protected override IReadOnlyList<MenuOption> Options =>
    [
        new($"Music: {(FightController.GetMusic() ? "on" : "off")}", () => FightController.SetMusic(!FightController.GetMusic())),
        new($"Music volume: {FightController.GetMusicVolume() * 100:0}%", () => FightController.SetMusicVolume(Step(FightController.GetMusicVolume()))),
        new($"Sound: {(FightController.GetSoundFX() ? "on" : "off")}", () => FightController.SetSoundFX(!FightController.GetSoundFX())),
        new($"Sound volume: {FightController.GetSoundFXVolume() * 100:0}%", () => FightController.SetSoundFXVolume(Step(FightController.GetSoundFXVolume()))),
        new("Credits", () => FightController.StartCreditsScreen()),
        new("Back", Back),
    ];
    /// <inheritdoc />
    protected override void Back() => FightController.StartMainMenuScreen();

    /// <summary>
    /// Moves up to a quarter step and wraps to 0 from full: 0.5 gives 0.75, and an uneven 0.3 gives
    /// round(2.2) / 4 = 0.5. Min caps 0.9, which would round to 1.25, at 1.
    /// </summary>
    private static float Step(float v) => v >= 0.99f ? 0f : MathF.Min(1f, MathF.Round((v + 0.25f) * 4) / 4);
}
