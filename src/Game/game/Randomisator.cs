using KnockoutLeague.Engine;
using KnockoutLeague.Game;

/// <summary>
/// Gives the arena's crowd random looks once, on its first frame: per spectator a body-and-head material, a head
/// variant, a hair variant and a cloth material, each drawn uniformly and logged.
/// </summary>
public class Randomisator : Component
{
    /// <summary>Materials of body and head (skin tones).</summary>
    public Material?[] bodyhead = new Material?[3];

    /// <summary>Cloth materials.</summary>
    public Material?[] Cloth = new Material?[7];

    /// <summary>The spectators.</summary>
    public SpectatorSettings[] settings = [];

    /// <summary>Set once the crowd has been dressed.</summary>
    public bool flag;

    /// <inheritdoc />
    protected override void Update()
    {
        if (flag) return;
        flag = true;
        Dress();
    }

    /// <summary>Dresses every spectator; arrays with nothing to draw from skip their part with one error line.</summary>
    public void Dress()
    {
        var random = EngineRuntime.Current.Random;
        if (bodyhead.Length == 0 || Cloth.Length == 0)
        {
            Log.Error($"Randomisator: {bodyhead.Length} body materials and {Cloth.Length} cloth materials; the crowd keeps its looks");
            return;
        }
        foreach (var s in settings)
        {
            var a = random.Range(0, bodyhead.Length);
            var b = s.Head.Length > 0 ? random.Range(0, s.Head.Length) : -1;
            if (s.Body != null) s.Body.sharedMaterial = bodyhead[a];
            for (var j = 0; j < s.Head.Length; j++)
            {
                if (s.Head[j] is not { } head) continue;
                if (j == b) head.sharedMaterial = bodyhead[a];
                head.Enabled = j == b;
            }
            var c = s.Hair.Length > 0 ? random.Range(0, s.Hair.Length) : -1;
            for (var j = 0; j < s.Hair.Length; j++)
                if (s.Hair[j] is { } hair) hair.Enabled = j == c;
            var d = random.Range(0, Cloth.Length);
            if (s.Cloth != null) s.Cloth.sharedMaterial = Cloth[d];
            Log.Info("Randomisator: body " + a);
            Log.Info("Randomisator: head " + b);
            Log.Info("Randomisator: hair " + c);
            Log.Info("Randomisator: cloth " + d);
        }
    }
}
