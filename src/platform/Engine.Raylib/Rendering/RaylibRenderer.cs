using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// Draws the engine's draw list into the window: every command kind, in order, with alpha blending and nested
/// clipping. Called between the frame's begin and end of drawing, on the main thread.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int Quads = 0x0007;
    // OpenGL blend factors and equation for drawing into a cached layer's texture.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly FontLibrary fonts;
    private readonly TextureCache textures = new();
    private readonly ClipStack clips = new();
    private readonly ShapeBuilder shapes = new();
    private readonly LayerTargets layers = new();
    private readonly OpaqueCover cover = new();
    // Where commands land now: the window, or the bounds of the cached layer being rendered.
    private Rect target;
    private bool inLayer;

    public RaylibRenderer(FontLibrary fonts)
    {
        this.fonts = fonts;
        TextMeasurer = new RaylibTextMeasurer(fonts);
    }

    /// <inheritdoc />
    public ITextMeasurer TextMeasurer { get; }

    /// <summary>How many times textures are halved before upload; the host copies the quality settings' limit here.</summary>
    public int TextureLimit
    {
        get => textures.TextureLimit;
        set => textures.TextureLimit = value;
    }

    /// <summary>Textures currently on the GPU (for diagnostics).</summary>
    public int UploadedTextureCount => textures.Count;

    /// <summary>Render textures of cached layers currently on the GPU (for diagnostics).</summary>
    public int LayerTextureCount => layers.Count;

    /// <summary>How many times a cached layer's content has been rendered into its texture (for measurements).</summary>
    public int LayerRenders { get; private set; }

    /// <summary>How many commands the last frame rendered into cached layers' textures (for measurements).</summary>
    public int LastFrameLayerCommands { get; private set; }

    /// <summary>
    /// For measurements: the commands of the frame's own list (by their index) that are left out of the picture, to
    /// find what each part of a frame costs; null (the default) draws everything.
    /// </summary>
    public Func<int, bool>? Omit { get; set; }

    /// <summary>For measurements: leaves out the clear of the window at the start of the frame.</summary>
    public bool OmitClear { get; set; }

    /// <inheritdoc />
    public void Render(DrawList frame, Engine.Color background)
    {
        fonts.ReleaseRetired();
        LastFrameLayerCommands = 0;
        // Layers drawn again since they were last shown go into their textures first, before the frame's own drawing
        // begins, so no clip or blend state of the frame is open while the render target changes.
        RenderLayers(frame.Commands, 0);
        target = new Rect(0, 0, GetScreenWidth(), GetScreenHeight());
        // Opaque layers that start the frame and cover the window leave nothing of a clear to be seen.
        if (!OmitClear && !cover.Covers(frame.Commands, target)) ClearBackground(ColorConvert.ToNative(background with { A = 1f }));
        var commands = frame.Commands;
        var omit = Omit;
        for (var i = 0; i < commands.Count; i++)
            if (omit == null || !omit(i)) Draw(commands[i], 0);
        clips.Reset();
        textures.EndFrame();
        layers.EndFrame();
    }

    private void RenderLayers(IReadOnlyList<DrawCommand> commands, int depth)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].Kind != DrawKind.Layer || commands[i].Layer is not { } layer) continue;
            var made = layers.TryGet(layer, out var texture, out var stale);
            if (made && !stale) continue;
            // Layers shown inside this one are rendered first, as they are now: the texture is a snapshot. Without a
            // texture of its own the content is drawn in place, and the layers inside it still need theirs.
            if (depth < CachedLayer.MaxNesting) RenderLayers(layer.Content.Commands, depth + 1);
            if (!made) continue;
            RenderInto(texture, layer, depth);
            layers.MarkRendered(layer);
        }
    }

    private void RenderInto(RenderTexture2D texture, CachedLayer layer, int depth)
    {
        var bounds = layer.Bounds;
        BeginTextureMode(texture);
        // An opaque layer's content paints every pixel of the texture: a clear first would be filled twice.
        if (!layer.Opaque) ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // The texture keeps premultiplied colour: colours blend as in the window, alpha adds up as coverage, and the
        // texture is later blended as premultiplied, so the layer looks as if its content had been drawn in place.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Translatef(-bounds.X, -bounds.Y, 0);
        target = bounds;
        clips.Offset = bounds.Position;
        inLayer = true;
        var commands = layer.Content.Commands;
        for (var i = 0; i < commands.Count; i++) Draw(commands[i], depth + 1);
        clips.Reset();
        clips.Offset = Vector2.Zero;
        inLayer = false;
        Rlgl.PopMatrix();
        EndBlendMode();
        EndTextureMode();
        LayerRenders++;
        LastFrameLayerCommands += commands.Count;
    }

    private void Draw(in DrawCommand c, int depth)
    {
        switch (c.Kind)
        {
            case DrawKind.Layer: DrawLayer(c, depth); break;
            case DrawKind.Rect: DrawRect(c); break;
            case DrawKind.RoundedRect: DrawRounded(c); break;
            case DrawKind.RectOutline: DrawOutline(c); break;
            case DrawKind.Line:
                if (c.Color.A8 > 0) DrawLineEx(c.P1, c.P2, Math.Max(c.Thickness, 1f), ColorConvert.ToNative(c.Color));
                break;
            case DrawKind.Capsule:
                if (c.Color.A8 > 0 && c.Radius > 0) Fan(shapes.Capsule(c.P1, c.P2, c.Radius), c.Color);
                break;
            case DrawKind.Circle:
                if (c.Color.A8 > 0 && c.Radius > 0) Fan(shapes.Ellipse(new Rect(c.P1.X - c.Radius, c.P1.Y - c.Radius, 2 * c.Radius, 2 * c.Radius)), c.Color);
                break;
            case DrawKind.Ellipse:
                if (c.Color.A8 > 0 && c.Rect.Width > 0 && c.Rect.Height > 0) Fan(shapes.Ellipse(c.Rect), c.Color);
                break;
            case DrawKind.Polygon:
                if (c.Color.A8 > 0 && c.Points is { Length: >= 3 } pts) Fan(shapes.Polygon(pts), c.Color);
                break;
            case DrawKind.Texture: DrawTextureCommand(c); break;
            case DrawKind.Text:
                if (c.Text != null) fonts.Draw(c.Text, c.Rect.Position, c.FontSize, c.Style, c.Spacing, ColorConvert.ToNative(c.Color));
                break;
            case DrawKind.PushClip: clips.Push(c.Rect); break;
            case DrawKind.PopClip: clips.Pop(); break;
        }
    }

    private static void DrawRect(in DrawCommand c)
    {
        if (c.Rect.Width <= 0 || c.Rect.Height <= 0 || (c.Color.A8 == 0 && c.Color2.A8 == 0)) return;
        var top = ColorConvert.ToNative(c.Color);
        var bottom = ColorConvert.ToNative(c.Color2);
        if (c.Rotation == 0 && Same(top, bottom))
        {
            DrawRectangleRec(ToNative(c.Rect), top);
            return;
        }
        // A gradient or a rotated rectangle: one quad with its corners turned about the centre.
        var centre = c.Rect.Center;
        var rot = Matrix3x2.CreateRotation(c.Rotation * MathF.PI / 180f, centre);
        var tl = Vector2.Transform(new Vector2(c.Rect.X, c.Rect.Y), rot);
        var tr = Vector2.Transform(new Vector2(c.Rect.Right, c.Rect.Y), rot);
        var br = Vector2.Transform(new Vector2(c.Rect.Right, c.Rect.Bottom), rot);
        var bl = Vector2.Transform(new Vector2(c.Rect.X, c.Rect.Bottom), rot);
        // Sampled from the same white texel the other shapes use, so the quad joins their batch.
        var (shapes, u, v) = WhiteTexel();
        Rlgl.SetTexture(shapes);
        Rlgl.Begin(Quads);
        Vertex(tl, top, u, v);
        Vertex(bl, bottom, u, v);
        Vertex(br, bottom, u, v);
        Vertex(tr, top, u, v);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // The shapes texture and the middle of its white texel, where untextured quads sample.
    private static (uint Texture, float U, float V) WhiteTexel()
    {
        var shapes = GetShapesTexture();
        var white = GetShapesTextureRectangle();
        return (shapes.Id, (white.X + white.Width / 2f) / shapes.Width, (white.Y + white.Height / 2f) / shapes.Height);
    }

    // The native colour has no typed equality: Equals(object) would box one of them every call.
    private static bool Same(Raylib_cs.Color a, Raylib_cs.Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private static void Vertex(Vector2 p, Raylib_cs.Color c, float u, float v)
    {
        // Colour and texture coordinate are current state that Vertex2f picks up, so both must be
        // set before it.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void DrawRounded(in DrawCommand c)
    {
        if (c.Rect.Width <= 0 || c.Rect.Height <= 0 || c.Color.A8 == 0) return;
        var shortSide = Math.Min(c.Rect.Width, c.Rect.Height);
        // The native call wants the radius as a share of half the short side: 100 x 40 with radius
        // 10 gives 20 / 40 = 0.5, and a radius of 20 or more is held at 1.
        var roundness = Math.Clamp(2f * c.Radius / shortSide, 0f, 1f);
        if (roundness <= 0) DrawRectangleRec(ToNative(c.Rect), ColorConvert.ToNative(c.Color));
        else DrawRectangleRounded(ToNative(c.Rect), roundness, 0, ColorConvert.ToNative(c.Color));
    }

    private static void DrawOutline(in DrawCommand c)
    {
        if (c.Rect.Width <= 0 || c.Rect.Height <= 0 || c.Color.A8 == 0) return;
        var t = Math.Max(c.Thickness, 1f);
        var color = ColorConvert.ToNative(c.Color);
        if (c.Radius <= 0)
        {
            DrawRectangleLinesEx(ToNative(c.Rect), t, color);
            return;
        }
        // The native rounded outline grows outwards from its rectangle; shrink it so the ring stays inside,
        // like the square outline.
        var inner = c.Rect.Inflate(-t);
        // The line is too thick to leave a hole, so the whole shape is filled with its full
        // radius.
        if (inner.Width <= 0 || inner.Height <= 0) { DrawRounded(c with { Kind = DrawKind.RoundedRect }); return; }
        // The ring adds t outside the inner rectangle, so the radius gives up t first. For 100 x
        // 40, radius 10 and t = 2, the inner size is 96 x 36 and the roundness 16 / 36, about
        // 0.44.
        var radius = Math.Max(0f, c.Radius - t);
        var roundness = Math.Clamp(2f * radius / Math.Min(inner.Width, inner.Height), 0f, 1f);
        DrawRectangleRoundedLinesEx(ToNative(inner), roundness, 0, t, color);
    }

    private void DrawTextureCommand(in DrawCommand c)
    {
        if (c.Texture == null || c.Color.A8 == 0 || c.Rect.Width == 0 || c.Rect.Height == 0) return;
        // A picture outside the window or its clip (a scrolled-away page) is not drawn, so it is never uploaded either.
        if (c.Rotation == 0 && !clips.Visible(c.Rect, target)) return;
        if (!textures.TryGet(c.Texture, out var gpu, out var scale)) return;
        var source = scale == 1f ? c.Source : new Rect(c.Source.X * scale, c.Source.Y * scale, c.Source.Width * scale, c.Source.Height * scale);
        var dest = new Rectangle(c.Rect.X + c.Rect.Width / 2f, c.Rect.Y + c.Rect.Height / 2f, c.Rect.Width, c.Rect.Height);
        var origin = new Vector2(c.Rect.Width / 2f, c.Rect.Height / 2f);
        DrawTexturePro(gpu, ToNative(source), dest, origin, c.Rotation, ColorConvert.ToNative(c.Color));
    }

    private void DrawLayer(in DrawCommand c, int depth)
    {
        if (c.Layer is not { } layer || c.Color.A8 == 0) return;
        if (!layers.TryGet(layer, out var texture, out var stale) || stale)
        {
            // No texture for it (or one not rendered yet, which the next frame renders): the content goes straight
            // into the picture.
            if (depth >= CachedLayer.MaxNesting) return;
            var commands = layer.Content.Commands;
            for (var i = 0; i < commands.Count; i++) Draw(commands[i], depth + 1);
            return;
        }
        var w = texture.Texture.Width;
        var h = texture.Texture.Height;
        var a = c.Color.A;
        // Premultiplied: the tint's alpha scales the colour as well as the coverage.
        var tint = ColorConvert.ToNative(new Engine.Color(c.Color.R * a, c.Color.G * a, c.Color.B * a, a));
        // Render textures are stored bottom row first.
        var source = new Rectangle(0, 0, w, -h);
        var dest = new Rectangle(c.Rect.X, c.Rect.Y, w, h);
        if (layer.Opaque && c.Color.A8 == 255)
        {
            // Every pixel is covered and opaque: a plain copy, without reading what lies below.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            DrawTexturePro(texture.Texture, source, dest, Vector2.Zero, 0, tint);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            return;
        }
        BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawTexturePro(texture.Texture, source, dest, Vector2.Zero, 0, tint);
        if (inLayer) BeginBlendMode(BlendMode.CustomSeparate);
        else EndBlendMode();
    }

    private static void Fan(ReadOnlySpan<Vector2> points, Engine.Color color)
    {
        if (points.Length < 3) return;
        // Two triangles of the fan to a quad: the native fan draws each triangle as a quad of its own (one half of it
        // empty), and a software rasteriser pays for every vertex and triangle it is handed.
        var c = ColorConvert.ToNative(color);
        var (shapes, u, v) = WhiteTexel();
        Rlgl.SetTexture(shapes);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        var first = points[0];
        for (var i = 1; i + 1 < points.Length; i += 2)
        {
            var last = points[Math.Min(i + 2, points.Length - 1)];
            Rlgl.Vertex2f(first.X, first.Y);
            Rlgl.Vertex2f(points[i].X, points[i].Y);
            Rlgl.Vertex2f(points[i + 1].X, points[i + 1].Y);
            Rlgl.Vertex2f(last.X, last.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Rectangle ToNative(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    public void Dispose()
    {
        clips.Reset();
        textures.Dispose();
        layers.Dispose();
    }
}
