namespace KnockoutLeague.Engine;

/// <summary>
/// Named properties that tell a drawer how to paint something: textures (such as "_MainTex", "_MaskTex"),
/// colours ("_ColorR", "_ColorG", "_ColorB") and numbers. Drawers read them each frame.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Texture?> textures = new();
    private readonly Dictionary<string, Color> colors = new();
    private readonly Dictionary<string, float> floats = new();

    public Material(string name = "") => Name = name;

    public string Name { get; set; }

    public void SetTexture(string property, Texture? texture) => textures[property] = texture;
    public Texture? GetTexture(string property) => textures.TryGetValue(property, out var t) ? t : null;
    public void SetColor(string property, Color color) => colors[property] = color;
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.White;
    public void SetFloat(string property, float value) => floats[property] = value;
    public float GetFloat(string property) => floats.TryGetValue(property, out var f) ? f : 0f;

    public bool HasProperty(string property) =>
        textures.ContainsKey(property) || colors.ContainsKey(property) || floats.ContainsKey(property);

    /// <summary>A copy with the same property values (for per-object recolouring).</summary>
    public Material Clone()
    {
        var m = new Material(Name);
        foreach (var (k, v) in textures) m.textures[k] = v;
        foreach (var (k, v) in colors) m.colors[k] = v;
        foreach (var (k, v) in floats) m.floats[k] = v;
        return m;
    }
}
