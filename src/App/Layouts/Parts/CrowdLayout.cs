using KnockoutLeague.Engine;
using KnockoutLeague.Game;

namespace KnockoutLeague.App;

/// <summary>
/// The arena's crowd: 36 spectators, each with a body, three head variants, three hair variants and clothes, an
/// animator with the five cheering animations, and the randomizer that dresses them from three skin materials and
/// seven cloth materials on the first frame of a fight.
/// </summary>
public static class CrowdLayout
{
    /// <summary>Spectators in the front row.</summary>
    public const int Spectators = 36;

    private static readonly string[] SkinTones = ["#F1C9A5", "#C98E66", "#7A4B2E"];
    private static readonly string[] ClothColors = ["#E0262F", "#2FA6E8", "#F2B51C", "#3CC76A", "#F2F3F5", "#6B4FA0", "#242733"];
    private static readonly string[] HairColors = ["#1A1209", "#6B4423", "#C9A15A"];

    /// <summary>Builds the crowd template.</summary>
    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Crowd");
        var crowd = root.AddComponent<Randomisator>();
        crowd.bodyhead = SkinTones.Select((c, i) => Flat("crowd skin " + i, c)).ToArray();
        crowd.Cloth = ClothColors.Select((c, i) => Flat("crowd cloth " + i, c)).ToArray();
        var hair = HairColors.Select((c, i) => Flat("crowd hair " + i, c)).ToArray();
        root.AddComponent<CrowdPainter>().crowd = crowd;

        crowd.settings = new SpectatorSettings[Spectators];
        for (var i = 0; i < Spectators; i++)
        {
            var person = new SceneObject("Spectator" + i, root);
            var pose = person.AddComponent<SpectatorPose>();
            var animator = person.AddComponent<Animator>();
            pose.AddStates(animator);
            person.AddComponent<AnimatorSpectacors>();
            crowd.settings[i] = new SpectatorSettings
            {
                Body = Part(person, "Body", crowd.bodyhead[0]),
                Head = [Part(person, "HeadRound", crowd.bodyhead[0]), Part(person, "HeadLong", crowd.bodyhead[0]), Part(person, "HeadSquare", crowd.bodyhead[0])],
                Hair = [Part(person, "HairShort", hair[i % 3]), Part(person, "HairCurly", hair[(i + 1) % 3]), Part(person, "HairCap", crowd.Cloth[i % 7])],
                Cloth = Part(person, "Cloth", crowd.Cloth[0]),
            };
        }
        return root;
    }

    private static ModelRenderer Part(SceneObject person, string name, Material? material)
    {
        var renderer = new SceneObject(name, person).AddComponent<ModelRenderer>();
        renderer.sharedMaterial = material;
        return renderer;
    }

    private static Material Flat(string name, string hex)
    {
        var m = new Material(name);
        m.SetColor(ModelRenderer.ColorProperty, Color.FromHex(hex));
        return m;
    }
}
