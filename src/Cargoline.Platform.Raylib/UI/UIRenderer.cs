/*
 * Draws the UI for one frame: Render has the draw list built, then sends its commands in order to
 * DrawQuad or DrawGlyph, which find their texture, call Bind and queue four vertices with raylib.
 * The bound fields mirror the GPU state of the queued quads, and Bind flushes the batch before the
 * shader or scissor changes. Sprites and font atlases are cached and share the pages of one
 * UIAtlas, which has no way to free a single place; room comes back when ResetAtlas replaces it
 * whole. ReleaseUnused drops idle font sizes and released sprites from time to time, after the
 * frame is drawn.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Cargoline.Platform.Raylib.Rendering;
using Cargoline.Platform.Rendering;
using Cargoline.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Cargoline.Platform.Mathematics.Color;
using EngineFont = Cargoline.Platform.UI.Font;
using EngineRect = Cargoline.Platform.Mathematics.Rect;
using EngineTexture = Cargoline.Platform.UI.Texture;

namespace Cargoline.Platform.Raylib.UI;

/// <summary>
/// Draws the canvases over the 3D scene, inside the play column: the frame's UI draw list turned into
/// raylib quads, batched while the texture, clipping and material stay the same. Sprites upload on first
/// use; fonts are rasterized at each pixel height text is drawn at and kept while in use.
/// </summary>
public sealed class UIRenderer : IOverlayRenderer, IDisposable
{
    /// <summary>
    /// Sweeping at multiples of 300 frames, an atlas goes once it has been idle for more than 3600,
    /// so between 3601 and 3900 frames after its last recorded use.
    /// </summary>
    private const int ReleaseInterval = 300;
    private const int MaxIdleFrames = 3600;

    // Rasterizing a size takes milliseconds; beyond this many in a frame, text borrows the nearest size already made.
    private const int RasterizationsPerFrame = 1;

    /// <summary>
    /// Rasterized for each font and height; a character outside this set is drawn as the font's
    /// question mark, if it has one.
    /// </summary>
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly UIDrawList list = new();
    private readonly Dictionary<int, SpriteTexture> textures = [];
    private readonly Dictionary<(int FontId, int Height), FontAtlas> atlases = [];
    /// <summary>
    /// This list and staleTextures are scratch space, empty between calls: keys are gathered while
    /// a dictionary is walked and removed afterwards.
    /// </summary>
    private readonly List<(int FontId, int Height)> staleAtlases = [];
    private readonly List<int> staleTextures = [];
    /// <summary>
    /// Has the same keys as textures while rendering, so entries are added and removed in pairs; it
    /// lets the sweep ask whether the engine has released a texture.
    /// </summary>
    private readonly Dictionary<int, EngineTexture> textureOwners = [];
    private readonly GrayShader gray = new();
    private UIAtlas atlas = new();
    private FontAtlas? builtIn;
    private int frame;
    /// <summary>
    /// This and the three fields below describe the state the queued quads need. They must change
    /// together with the GPU state, or Bind skips a switch that is needed.
    /// </summary>
    private uint boundTexture;
    private bool boundGray;
    private bool boundClip;
    private EngineRect boundClipRect;
    private int drawCalls;
    private int rasterizedThisFrame;
    private int windowHeight;
    private OverlayFrame current;

    /// <summary>Over the 3D scene and under anything that draws later.</summary>
    public int Order => 100;

    /// <summary>Draw calls the UI took in the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Font sizes rasterized and still kept.</summary>
    public int AtlasCount => atlases.Count;

    /// <summary>
    /// Returns true when the draw list held any command, even if clipping skipped them all.
    /// </summary>
    public bool Render(in OverlayFrame frame)
    {
        this.frame++;
        // Vertex, Bind and RestoreColumnScissor read the column's place and size from here, so it
        // is set before anything is drawn.
        current = frame;
        windowHeight = GetRenderHeight();
        CanvasUpdate.BuildDrawList(list);
        ReadOnlySpan<UIDrawCommand> commands = list.Commands;
        drawCalls = 0;
        rasterizedThisFrame = 0;
        // Stands for no texture, so that the first quad counts as a draw. The shader and scissor
        // start as the caller left them, which the two flags below take to be the plain shader and
        // no clip.
        boundTexture = uint.MaxValue;
        boundGray = false;
        boundClip = false;
        // A command's transform may mirror its quad and reverse the winding, which culling would
        // make invisible.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly UIDrawCommand command = ref commands[i];
            if (command.Kind == UIDrawCommandKind.Quad)
            {
                DrawQuad(command);
            }
            else
            {
                DrawGlyph(command);
            }
        }

        // The last quads are still queued and must be drawn with the shader and scissor they were
        // queued under, before either is put back.
        Rlgl.DrawRenderBatchActive();
        if (boundGray)
        {
            EndShaderMode();
        }

        if (boundClip)
        {
            RestoreColumnScissor();
        }

        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        LastDrawCalls = drawCalls;
        RenderStats.CountUIDrawCalls(drawCalls);
        // Comes after the batch is drawn, so no queued quad still refers to a texture that the
        // sweep unloads.
        if (this.frame % ReleaseInterval == 0)
        {
            ReleaseUnused();
        }

        return commands.Length > 0;
    }

    /// <summary>
    /// Sprites with their own texture are freed one by one, and those in the atlas go with its
    /// pages. The built-in font is left alone because its texture is raylib's.
    /// </summary>
    public void Dispose()
    {
        foreach (SpriteTexture texture in textures.Values)
        {
            texture.Unload();
        }

        textures.Clear();
        atlases.Clear();
        atlas.Dispose();
        gray.Dispose();
    }

    private static int[] BuildCodepoints()
    {
        var codes = new List<int>();
        // Printable ASCII, 32 to 126, and below it Latin-1 from 160 to 255; the control codes
        // between them have no glyphs. With the 11 signs added last this makes 202 characters.
        for (int c = 32; c < 127; c++)
        {
            codes.Add(c);
        }

        for (int c = 160; c < 256; c++)
        {
            codes.Add(c);
        }

        codes.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2192, 0x2190]);
        return codes.ToArray();
    }

    private void DrawQuad(in UIDrawCommand command)
    {
        if (command.HasClip && OutsideClip(command.P0, command.P1, command.P2, command.P3, command.Clip))
        {
            return;
        }

        SpriteTexture texture = command.Texture is { } engineTexture ? TextureOf(engineTexture) : SpriteTexture.White;
        // Must come before the vertices: it may flush the batch, and that has to happen under the
        // old state.
        Bind(texture.Id, command.Gray, command.HasClip, command.Clip);
        // Makes room for all four vertices first, so a full batch is drawn between two quads and
        // not in the middle of one.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Color color = ToColor(command.Color);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(command.P0, texture.Map(command.UV0));
        Vertex(command.P1, texture.Map(command.UV1));
        Vertex(command.P2, texture.Map(command.UV2));
        Vertex(command.P3, texture.Map(command.UV3));
        Rlgl.End();
    }

    private void DrawGlyph(in UIDrawCommand command)
    {
        // May replace the whole atlas, which also flushes the batch, so the texture id is read
        // from the result afterwards and nothing is bound before this call.
        FontAtlas glyphs = AtlasOf(command.Font!, command.RasterHeight);
        // Characters without pixels, such as the space, have an empty rectangle and need no quad.
        if (!glyphs.TryGetGlyph(command.Codepoint, out uint textureId, out Rectangle rec, out float offsetX, out float offsetY) || rec.Width <= 0f)
        {
            return;
        }

        EngineFont font = command.Font!;
        // Scales raster pixels to local units. It also corrects for a borrowed size: text wanted
        // at 24 px from an atlas made at 20 px, with LocalPerPixel 1, gives 1.2, so a glyph 10 px
        // wide is drawn 12 wide.
        float f = command.LocalPerPixel * command.RasterHeight / glyphs.BaseSize;
        // The pen sits on the baseline while glyph offsets count down from the line's top. With
        // ascender 0.8, descender -0.2 and a height of 20 local units, the top is 16 above the
        // pen, and an offset of 4 units puts the glyph's upper edge at 12.
        float ascent = command.RasterHeight * command.LocalPerPixel * font.Metrics.Ascender / (font.Metrics.Ascender - font.Metrics.Descender);
        float left = command.Pen.X + (offsetX * f);
        float top = command.Pen.Y + ascent - (offsetY * f);
        float right = left + (rec.Width * f);
        float bottom = top - (rec.Height * f);
        float size = glyphs.TextureSize;
        float u0 = rec.X / size;
        float u1 = (rec.X + rec.Width) / size;
        float tTop = rec.Y / size;
        float tBottom = (rec.Y + rec.Height) / size;
        Matrix3x2 m = command.Matrix;
        Vector2 p0 = Vector2.Transform(new Vector2(left, bottom), m);
        Vector2 p1 = Vector2.Transform(new Vector2(left, top), m);
        Vector2 p2 = Vector2.Transform(new Vector2(right, top), m);
        Vector2 p3 = Vector2.Transform(new Vector2(right, bottom), m);
        // Tested after the transform because the clip rectangle is in screen pixels, as the
        // corners are by now.
        if (command.HasClip && OutsideClip(p0, p1, p2, p3, command.Clip))
        {
            return;
        }

        Bind(textureId, command.Gray, command.HasClip, command.Clip);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Color color = ToColor(command.Color);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(p0, new Vector2(u0, tBottom));
        Vertex(p1, new Vector2(u0, tTop));
        Vertex(p2, new Vector2(u1, tTop));
        Vertex(p3, new Vector2(u1, tBottom));
        Rlgl.End();
    }

    // A shape wholly outside its mask costs no draw: scrolled-away rows of a list are skipped.
    private static bool OutsideClip(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, EngineRect clip)
    {
        // Compares the box around the four corners, so a rotated quad may pass though no part of
        // it shows. Touching edges count as outside: a quad from 50 to 100 is skipped by a clip
        // starting at 100.
        float minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
        float maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        float minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        float maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        return maxX <= clip.X || minX >= clip.XMax || maxY <= clip.Y || minY >= clip.YMax;
    }

    // Screen pixels (y up) to raylib's column pixels (y down); the texture coordinates already run down.
    private void Vertex(Vector2 screen, Vector2 texel)
    {
        // Raylib attaches the latest texture coordinate to the next vertex, so it has to be set
        // first.
        Rlgl.TexCoord2f(texel.X, texel.Y);
        // In a column 1000 high, a point 30 above the bottom lands on row 970.
        Rlgl.Vertex2f(screen.X, current.Height - screen.Y);
    }

    /// <summary>
    /// Brings shader and scissor to what the next quad needs and counts a draw call whenever
    /// something differs. It does not select the texture itself; the callers do that straight
    /// after.
    /// </summary>
    private void Bind(uint textureId, bool grayMaterial, bool clipped, EngineRect clip)
    {
        // The rectangle matters just while clipping is on; two unclipped quads match whatever
        // rectangles they carry.
        bool clipChanged = clipped != boundClip || (clipped && clip != boundClipRect);
        if (textureId == boundTexture && grayMaterial == boundGray && !clipChanged)
        {
            return;
        }

        // A new texture is a new draw within raylib's batch; the material and the scissor need the batch drawn first.
        drawCalls++;
        boundTexture = textureId;
        if (grayMaterial != boundGray || clipChanged)
        {
            Rlgl.DrawRenderBatchActive();
        }

        if (grayMaterial != boundGray)
        {
            if (grayMaterial)
            {
                BeginShaderMode(gray.Shader);
            }
            else
            {
                EndShaderMode();
            }

            boundGray = grayMaterial;
        }

        if (clipChanged)
        {
            if (clipped)
            {
                int x = current.ColumnX + (int)MathF.Floor(clip.X);
                // The scissor counts from the window's bottom while ColumnY counts from its top.
                // For a window 1080 high and a column 1000 high at ColumnY 40, the column's bottom
                // is at 40, and a clip with Y 100.5 starts at 140.
                int y = windowHeight - current.ColumnY - current.Height + (int)MathF.Floor(clip.Y);
                // OpenGL rejects a negative scissor size, so an inverted clip becomes an empty one
                // that hides everything.
                Rlgl.Scissor(x, y, Math.Max(0, (int)MathF.Ceiling(clip.Width)), Math.Max(0, (int)MathF.Ceiling(clip.Height)));
            }
            else
            {
                RestoreColumnScissor();
            }

            boundClip = clipped;
            boundClipRect = clip;
        }
    }

    private void RestoreColumnScissor() =>
        Rlgl.Scissor(current.ColumnX, windowHeight - current.ColumnY - current.Height, current.Width, current.Height);

    /// <summary>
    /// A failed load is stored as well, as the white texture. Full pages do not reset the atlas
    /// here, because Load then gives the sprite its own texture.
    /// </summary>
    private SpriteTexture TextureOf(EngineTexture texture)
    {
        if (textures.TryGetValue(texture.Id, out SpriteTexture? loaded))
        {
            return loaded;
        }

        loaded = SpriteTexture.Load(texture, atlas);
        textures.Add(texture.Id, loaded);
        textureOwners.Add(texture.Id, texture);
        return loaded;
    }

    /// <summary>
    /// Finds glyphs for a font at a pixel height: the exact size if cached, else the nearest size
    /// once this frame's allowance is spent, else a new one. A font without data, or one that
    /// cannot be rasterized, gets the built-in font.
    /// </summary>
    private FontAtlas AtlasOf(EngineFont font, int height)
    {
        if (font.Data is not { } data)
        {
            return builtIn ??= FontAtlas.BuiltIn();
        }

        if (atlases.TryGetValue((font.Id, height), out FontAtlas? glyphs))
        {
            glyphs.LastUsedFrame = frame;
            return glyphs;
        }

        // A font with no size made yet has nothing to borrow and is rasterized despite the limit.
        // The borrowed atlas is not stored under the wanted height, so a later frame can still
        // make the right one.
        if (rasterizedThisFrame >= RasterizationsPerFrame && NearestAtlas(font.Id, height) is { } near)
        {
            return near;
        }

        rasterizedThisFrame++;
        try
        {
            glyphs = FontAtlas.Rasterize(data, height, Codepoints, atlas);
            if (glyphs is null)
            {
                // The pages are full of sizes and sprites that may no longer be drawn: start them afresh.
                ResetAtlas();
                // A second null means the font does not fit even into empty pages; the built-in
                // font then takes over below.
                glyphs = FontAtlas.Rasterize(data, height, Codepoints, atlas);
            }
        }
        catch (InvalidOperationException error)
        {
            Console.Error.WriteLine($"Font '{font.Name}': {error.Message} Drawing the built-in font instead.");
        }

        if (glyphs is null)
        {
            return builtIn ??= FontAtlas.BuiltIn();
        }

        glyphs.LastUsedFrame = frame;
        atlases.Add((font.Id, height), glyphs);
        return glyphs;
    }

    /// <summary>
    /// Returns null when the font has no atlas at all. Of two sizes equally far away, the one met
    /// first wins.
    /// </summary>
    private FontAtlas? NearestAtlas(int fontId, int height)
    {
        FontAtlas? nearest = null;
        int distance = int.MaxValue;
        foreach (KeyValuePair<(int FontId, int Height), FontAtlas> pair in atlases)
        {
            int d = Math.Abs(pair.Key.Height - height);
            if (pair.Key.FontId == fontId && d < distance)
            {
                nearest = pair.Value;
                distance = d;
            }
        }

        return nearest;
    }

    private void ResetAtlas()
    {
        // Queued quads still refer to the old pages, so they are drawn before the pages are
        // unloaded.
        Rlgl.DrawRenderBatchActive();
        // All rasterized fonts lie on the old pages, so none survives; each is made again when
        // next drawn.
        atlases.Clear();
        foreach (KeyValuePair<int, SpriteTexture> pair in textures)
        {
            // Sprites with their own texture, and the white one, remain valid and stay cached. The
            // others are uploaded again at their next use.
            if (pair.Value.InAtlas)
            {
                staleTextures.Add(pair.Key);
            }
        }

        foreach (int id in staleTextures)
        {
            textures.Remove(id);
            textureOwners.Remove(id);
        }

        staleTextures.Clear();
        atlas.Dispose();
        atlas = new UIAtlas();
        // A new page may be given an id that an old one had, so the remembered id must not match
        // it.
        boundTexture = uint.MaxValue;
    }

    private void ReleaseUnused()
    {
        foreach (KeyValuePair<(int FontId, int Height), FontAtlas> pair in atlases)
        {
            if (frame - pair.Value.LastUsedFrame > MaxIdleFrames)
            {
                staleAtlases.Add(pair.Key);
            }
        }

        foreach ((int FontId, int Height) key in staleAtlases)
        {
            // This forgets the glyphs but frees no room on the pages; that waits for ResetAtlas.
            atlases.Remove(key);
        }

        staleAtlases.Clear();
        foreach (KeyValuePair<int, EngineTexture> pair in textureOwners)
        {
            if (pair.Value.IsReleased)
            {
                staleTextures.Add(pair.Key);
            }
        }

        foreach (int id in staleTextures)
        {
            textureOwners.Remove(id);
            if (textures.Remove(id, out SpriteTexture? texture))
            {
                // Frees a texture of the sprite's own; for a sprite in the atlas it does nothing,
                // and its place stays taken.
                texture.Unload();
            }
        }

        staleTextures.Clear();
    }

    /// <summary>
    /// Clamps before the cast because a byte would wrap: 1.2 gives 306, which becomes 255 and not
    /// 50.
    /// </summary>
    private static Color ToColor(EngineColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));
}
