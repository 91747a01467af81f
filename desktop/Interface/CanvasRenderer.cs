using System.Numerics;
using Arrowfall.Desktop.Rendering;
using Arrowfall.Desktop.Text;
using Arrowfall.Engine.Core;
using Arrowfall.Engine.Mathematics;
using Arrowfall.Engine.UI;
using Raylib_cs;
using Color = Arrowfall.Engine.Mathematics.Color;
using Image = Arrowfall.Engine.UI.Image;

namespace Arrowfall.Desktop.Interface;

/// <summary>
/// Draws the world's canvases over the 3D view, back to front as the UI system lists them: images as textured
/// triangles in Raylib's batch, mesh graphics (chart lines and bars) as plain ones, labels glyph by glyph in the bundled font at the pixel size they are shown at (an edged
/// label first as copies in its edge colour round a ring, see <see cref="OutlineRing"/>), each clipped to its mask.
/// Everything it needs per frame is kept between frames, so a steady frame allocates nothing.
/// </summary>
internal sealed class CanvasRenderer
{
    private readonly List<UIDrawItem> _items = new();
    private readonly List<UIVertex> _vertices = new();
    private readonly TextureCache<Sprite> _sprites;
    private readonly FontLibrary _fonts;
    private readonly LabelLayoutCache _layouts = new();
    private bool _scissored;
    private Rect _scissor;

    private readonly ContentFaults _faults;

    public CanvasRenderer(FontLibrary fonts, TextureCache<Sprite> sprites, ContentFaults faults)
    {
        _fonts = fonts;
        _sprites = sprites;
        _faults = faults;
    }

    /// <summary>Installs the font's measurer in the world's UI, so labels lay out with the widths they are drawn with.</summary>
    public void MeasureWithFont(World world) =>
        world.GetSystem<UISystem>().TextMeasurer = new FontTextMeasurer(_fonts.Advances);

    public void Draw(World world, int frame) => Draw(world, frame, int.MinValue, int.MaxValue);

    /// <summary>Draws the canvases whose sorting order is above <paramref name="aboveOrder"/> and at most <paramref name="upToOrder"/>.</summary>
    public void Draw(World world, int frame, int aboveOrder, int upToOrder)
    {
        if (world.FindSystem<UISystem>() is not { } ui)
            return;
        ui.CollectDrawItems(_items, aboveOrder, upToOrder);
        if (_items.Count == 0)
            return;
        var screenHeight = world.Screen.height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        foreach (var item in _items)
        {
            try
            {
                Clip(item, screenHeight);
                switch (item.graphic)
                {
                    case Image image:
                        DrawImage(image, frame, screenHeight);
                        break;
                    case MeshGraphic mesh:
                        DrawMesh(mesh, screenHeight);
                        break;
                    case TextLabel label:
                        DrawLabel(label, item.color, frame, screenHeight);
                        break;
                }
            }
            catch (Exception e)
            {
                _faults.Report(item.graphic, e);
            }
        }
        EndClip();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _layouts.ReleaseIdle(frame);
    }

    private void DrawImage(Image image, int frame, int screenHeight)
    {
        // A fully faded image (a fade or flash at rest) would cost a blend of every pixel it covers for nothing.
        if (((Color32)image.drawColor).a == 0)
            return;
        _vertices.Clear();
        image.PopulateMesh(_vertices);
        if (_vertices.Count == 0)
            return;
        var textureId = Rlgl.GetTextureIdDefault();
        if (image.sprite is { } sprite)
        {
            if (!_sprites.TryGet(sprite, frame, out var texture))
                return;
            textureId = texture.Id;
        }
        DrawTriangles(textureId, screenHeight);
    }

    // Lines, bars and dots: plain triangles in the default texture.
    private void DrawMesh(MeshGraphic mesh, int screenHeight)
    {
        if (((Color32)mesh.drawColor).a == 0)
            return;
        _vertices.Clear();
        mesh.PopulateMesh(_vertices);
        if (_vertices.Count > 0)
            DrawTriangles(Rlgl.GetTextureIdDefault(), screenHeight);
    }

    private void DrawTriangles(uint textureId, int screenHeight)
    {
        Rlgl.CheckRenderBatchLimit(_vertices.Count);
        // Raylib's batch forgets the texture when the draw mode changes, and a texture change may open a draw in a
        // stale mode: set the texture, then the mode, then the texture again.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        foreach (var vertex in _vertices)
        {
            Color32 color = vertex.color;
            Rlgl.Color4ub(color.r, color.g, color.b, color.a);
            Rlgl.TexCoord2f(vertex.uv.X, vertex.uv.Y);
            // Raylib counts screen pixels from the top, the engine from the bottom.
            Rlgl.Vertex2f(vertex.position.X, screenHeight - vertex.position.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawLabel(TextLabel label, Color color, int frame, int screenHeight)
    {
        if (label.text.Length == 0 || label.fontSize <= 0f || color.a <= 0f)
            return;
        var lines = _layouts.LinesOf(label, frame);
        var toScreen = label.transform.localToWorldMatrix;
        // Canvas units to pixels, and the label's turn on screen.
        var xAxis = new Vector2(toScreen.M11, toScreen.M12);
        var pixelsPerUnit = xAxis.Length();
        if (pixelsPerUnit <= 0f)
            return;
        var fontSize = label.fittedFontSize;
        var pixelSize = fontSize * pixelsPerUnit;
        var font = _fonts.ForPixelSize(pixelSize);
        var turned = MathF.Abs(xAxis.Y) > 1e-4f * pixelsPerUnit;
        var lineGap = (FontTextMeasurer.Leading - 1f) * 0.5f * fontSize;
        var tint = ColorConversion.ToRaylib(color);
        var edgeRadius = label.outlineWidth * pixelsPerUnit;
        var edgeCopies = OutlineRing.CopiesFor(edgeRadius);
        var edgeTint = ColorConversion.ToRaylib(label.outlineColor.WithAlpha(label.outlineColor.a * color.a));
        foreach (var line in lines)
        {
            var topLeft = Vector3.Transform(new Vector3(line.box.xMin, line.box.yMax - lineGap, 0f), toScreen);
            var origin = new Vector2(topLeft.X, screenHeight - topLeft.Y);
            if (!turned)
                origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
            if (turned)
            {
                Rlgl.PushMatrix();
                Rlgl.Translatef(origin.X, origin.Y, 0f);
                Rlgl.Rotatef(-MathF.Atan2(xAxis.Y, xAxis.X) * 180f / MathF.PI, 0f, 0f, 1f);
                origin = Vector2.Zero;
            }
            for (var copy = 0; copy < edgeCopies; copy++)
                DrawGlyphs(font, line.text, origin + OutlineRing.Offset(copy, edgeCopies, edgeRadius), pixelSize, edgeTint);
            DrawGlyphs(font, line.text, origin, pixelSize, tint);
            if (turned)
                Rlgl.PopMatrix();
        }
    }

    private void DrawGlyphs(Font font, string text, Vector2 origin, float pixelSize, Raylib_cs.Color tint)
    {
        var advances = _fonts.Advances;
        var x = origin.X;
        foreach (var rune in text.EnumerateRunes())
        {
            var codepoint = rune.Value;
            if (codepoint != ' ')
                Raylib.DrawTextCodepoint(font, codepoint, new Vector2(x, origin.Y), pixelSize, tint);
            x += advances.Of(codepoint) * pixelSize;
        }
    }

    private void Clip(in UIDrawItem item, int screenHeight)
    {
        if (!item.isClipped)
        {
            EndClip();
            return;
        }
        if (_scissored && _scissor == item.clip)
            return;
        Rlgl.DrawRenderBatchActive();
        var clip = item.clip;
        Raylib.BeginScissorMode(
            (int)MathF.Floor(clip.xMin), (int)MathF.Floor(screenHeight - clip.yMax),
            (int)MathF.Ceiling(clip.width), (int)MathF.Ceiling(clip.height));
        _scissored = true;
        _scissor = clip;
    }

    private void EndClip()
    {
        if (!_scissored)
            return;
        Raylib.EndScissorMode();
        _scissored = false;
    }
}
