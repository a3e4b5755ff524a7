using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;

/// <summary>
/// On a fighter model: writes the fighter's looks into the model when it is spawned: the skin texture, the
/// shorts and gloves (texture, colour mask and the three mask colours) into the body's shared materials, and the
/// hair variant with its colour.
/// </summary>
public class CharacterCustomization : Component
{
    /// <summary>Texture property of a material.</summary>
    public const string MainTex = "_MainTex";

    /// <summary>Colour-mask property of a material.</summary>
    public const string MaskTex = "_MaskTex";

    /// <summary>The body's renderer: its materials are skin, shorts and gloves in the record's order.</summary>
    public ModelRenderer? Skin;

    /// <summary>The hair objects; hair variant k (1-based) is entry k − 1.</summary>
    public SceneObject?[] Hair = [];

    /// <summary>Applies a fighter's looks; called by the engine side right after the model is spawned.</summary>
    public void Show(CharacterInfo characterInfo)
    {
        SkinCustomization(characterInfo);
        HairCustomization(characterInfo);
    }

    /// <summary>Skin, shorts and gloves into the body's shared materials.</summary>
    public virtual void SkinCustomization(CharacterInfo c)
    {
        var m = Skin?.sharedMaterials ?? [];
        Material? At(int i) => i < m.Length ? m[i] : null;
        var (skin, shorts, gloves) = c.customization == 1 ? (At(0), At(1), At(2)) : (At(2), At(0), At(1));
        skin?.SetTexture(MainTex, c.skin);
        if (shorts != null) Dress(shorts, c.shorts, c.shortsMask, c.shortsColorR, c.shortsColorG, c.shortsColorB);
        if (gloves != null) Dress(gloves, c.gloves, c.glovesMask, c.glovesColorR, c.glovesColorG, c.glovesColorB);
    }

    /// <summary>Shows the record's hair variant (none for 0 or a variant beyond the list) in the hair colour.</summary>
    public virtual void HairCustomization(CharacterInfo c)
    {
        var n = Hair.Length;
        var inList = c.HairType - 1 < n;
        for (var i = 0; i < n; i++)
        {
            if (Hair[i] is not { } hair) continue;
            var on = inList && c.HairType == i + 1;
            hair.SetActive(on);
            if (on && hair.GetComponent<ModelRenderer>()?.sharedMaterial is { } material)
                material.SetColor(ModelRenderer.ColorProperty, c.hairColor);
        }
    }

    private static void Dress(Material m, Texture? texture, Texture? mask, Color r, Color g, Color b)
    {
        m.SetTexture(MainTex, texture);
        m.SetTexture(MaskTex, mask);
        m.SetColor("_ColorR", r);
        m.SetColor("_ColorG", g);
        m.SetColor("_ColorB", b);
    }
}
