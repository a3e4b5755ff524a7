using KnockoutLeague.Engine;

namespace KnockoutLeague.Game;

/// <summary>The parts of one spectator that the crowd randomizer dresses.</summary>
public sealed class SpectatorSettings : IInstantiateCopy
{
    /// <summary>The body.</summary>
    public ModelRenderer? Body;

    /// <summary>The head variants; one is enabled.</summary>
    public ModelRenderer?[] Head = new ModelRenderer?[3];

    /// <summary>The hair variants; one is enabled.</summary>
    public ModelRenderer?[] Hair = new ModelRenderer?[3];

    /// <summary>The clothes.</summary>
    public ModelRenderer? Cloth;

    /// <summary>A copy for an instantiated crowd, pointing at the copy's parts.</summary>
    public object CopyForInstance(IInstanceMapper mapper) => new SpectatorSettings
    {
        Body = mapper.Map(Body) as ModelRenderer,
        Head = Head.Select(h => mapper.Map(h) as ModelRenderer).ToArray(),
        Hair = Hair.Select(h => mapper.Map(h) as ModelRenderer).ToArray(),
        Cloth = mapper.Map(Cloth) as ModelRenderer,
    };
}
