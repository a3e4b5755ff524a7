using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>Builds scene 1, "Menu": the engine check screen with its named controls.</summary>
public static class MenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = SceneObject.CreateUi("EngineCheck");
        root.Rect.Stretch();
        var screen = root.AddComponent<EngineCheckScreen>();

        var buttonObject = SceneObject.CreateUi("DemoButton", root);
        buttonObject.Rect.Place(new Vector2(0, 0), new Vector2(40, 498), new Vector2(240, 56));
        var button = buttonObject.AddComponent<DemoButton>();
        button.Label = "PLAY SOUND";
        button.Clicked += () => EngineRuntime.Current.Services.Get<ToneSynth>()?.Play(660 + button.Clicks % 4 * 110, 0.25);

        var sliderObject = SceneObject.CreateUi("DemoSlider", root);
        sliderObject.Rect.Place(new Vector2(0, 0), new Vector2(56, 570), new Vector2(420, 28));
        var slider = sliderObject.AddComponent<DemoSlider>();

        screen.Button = button;
        screen.Slider = slider;
    }
}
