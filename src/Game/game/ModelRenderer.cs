using KnockoutLeague.Engine;

namespace KnockoutLeague.Game;

/// <summary>
/// The materials one part of a model is drawn with (a body, a head, a hair piece, a garment). Several parts may
/// share a material, and a change of a shared material shows on all of them. Disabled parts are not drawn.
/// </summary>
public class ModelRenderer : Component
{
    /// <summary>The property name of a material's flat colour.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The part's materials, shared with every part that holds the same ones.</summary>
    public Material?[] sharedMaterials = [];

    /// <summary>The first material; setting it replaces the whole list with that one material.</summary>
    public Material? sharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set => sharedMaterials = [value];
    }

    /// <summary>The flat colour of the first material (white when none).</summary>
    public Color MainColor => sharedMaterial?.GetColor(ColorProperty) ?? Color.White;
}
