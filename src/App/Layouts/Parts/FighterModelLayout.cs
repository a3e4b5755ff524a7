using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game;

namespace KnockoutLeague.App;

/// <summary>
/// The fighter body model: a body with three materials (skin, shorts, gloves, in the order of material layout 1)
/// and one hair object per hair variant, dressed by <see cref="CharacterCustomization"/> when a fighter spawns.
/// </summary>
public static class FighterModelLayout
{
    /// <summary>Builds the fighter model template.</summary>
    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("FighterModel");
        var custom = root.AddComponent<CharacterCustomization>();
        var body = new SceneObject("Body", root).AddComponent<ModelRenderer>();
        body.sharedMaterials = [new Material("skin"), new Material("shorts"), new Material("gloves")];
        custom.Skin = body;
        custom.Hair = new SceneObject?[HairPainter.Variants];
        for (var k = 1; k <= HairPainter.Variants; k++)
        {
            var hair = new SceneObject("Hair" + k, root);
            hair.AddComponent<ModelRenderer>().sharedMaterial = new Material("hair " + k);
            hair.SetActive(false);
            custom.Hair[k - 1] = hair;
        }
        return root;
    }
}
