using Raylib_cs;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// Render textures with a colour attachment alone. The native render texture also makes a depth buffer as large as
/// the picture, which flat drawing never reads: under a software rasteriser that is as much memory again as the
/// colour, and it was cleared on every render of a cached layer.
/// </summary>
internal static class ColourTarget
{
    /// <summary>A render texture of <paramref name="width"/> x <paramref name="height"/>; its id is 0 when none could be made.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return default;
        Rlgl.EnableFramebuffer(target.Id);
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        target.Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (colour != 0)
            Rlgl.FramebufferAttach(target.Id, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = colour != 0 && Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return target;
        Raylib_cs.Raylib.UnloadRenderTexture(target);
        return default;
    }
}
