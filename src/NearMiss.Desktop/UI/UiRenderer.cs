using NearMiss.Desktop.Rendering;
using Raylib_cs;
using Image = NearMiss.Engine.Image;
using Texture2D = Raylib_cs.Texture2D;

namespace NearMiss.Desktop;

/// <summary>
/// Draws the enabled canvases over the 3D view, the 1280 x 720 layout scaled to the window's tighter side:
/// images as filled shapes (rectangles, rounded rectangles, circles) or textures, cut to their fill, in their
/// colour times their button's tint; labels with their font, alignment, outline and shadow. Call it between
/// BeginDrawing and EndDrawing, after the 3D pass. Nothing is allocated per frame once it has warmed up.
/// </summary>
public sealed class UiRenderer
{
    private readonly UIDrawList _list = new();
    private readonly ShapeBuilder _shape = new();
    private readonly TextPainter _text;
    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Texture2D _white;
    private readonly Rectangle _whiteUv;
    private readonly GpuTextureCache _uploads = new();

    /// <param name="font">The UI font; its texture is switched to bilinear filtering, as labels are drawn scaled.</param>
    public UiRenderer(Font font)
    {
        var builtIn = Raylib.GetFontDefault();
        bool isBuiltIn = font.Texture.Id == builtIn.Texture.Id;
        if (!isBuiltIn) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _text = new TextPainter(new GlyphTable(font, isBuiltIn));
        _white = Raylib.GetShapesTexture();
        var r = Raylib.GetShapesTextureRectangle();
        // The centre of the shapes texture's white texel(s), as uv.
        float cu = (r.X + r.Width * 0.5f) / MathF.Max(1, _white.Width), cv = (r.Y + r.Height * 0.5f) / MathF.Max(1, _white.Height);
        _whiteUv = new Rectangle(cu, cv, 0f, 0f);
    }

    /// <summary>The list drawn by the last <see cref="Draw()"/>.</summary>
    public UIDrawList drawList => _list;

    /// <summary>Shows a texture for a sprite; images with that sprite draw it, cut to their shape and fill.</summary>
    public void SetTexture(Sprite sprite, Texture2D texture) => _textures[sprite] = texture;

    public void Draw() => Draw(_list.Build());

    public void Draw(UIDrawList list)
    {
        float scale = Screen.canvasScale;
        // The batch keeps drawing later, so flush the 3D pass first; shapes come in either winding.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        foreach (ref readonly var item in list.Items)
        {
            var shadow = item.graphic.GetComponent<Shadow>();
            switch (item.graphic)
            {
                case Image image:
                    DrawImage(item, image, scale, shadow);
                    break;
                case Text label:
                    _text.Draw(item, label, scale, shadow);
                    break;
            }
        }
        // Last, over everything: the focus only rests on a button nothing covers.
        if (EngineRuntime.Current?.GetSystem<UIFocus>()?.focused is { } focused) FocusRing.Draw(list, focused, scale);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawImage(in UIDrawItem item, Image image, float scale, Shadow? shadow)
    {
        var color = item.finalColor;
        if (color.a <= 0f) return;
        var sprite = image.sprite;
        bool textured = sprite != null && (_textures.ContainsKey(sprite) || sprite.texture != null);
        var shape = sprite?.shape ?? SpriteShape.Rectangle;
        if (shape == SpriteShape.Texture) shape = SpriteShape.Rectangle;
        var m = item.toCanvas;
        float pixelsPerUnit = scale * MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        _shape.Build(shape, item.rect, sprite?.cornerRadius ?? 0f, image.preserveAspect, pixelsPerUnit);
        if (image.type == ImageType.Filled)
        {
            if (image.fillMethod == FillMethod.Radial360) _shape.FillRadial(item.rect, image.fillAmount, image.fillOrigin, image.fillClockwise);
            else _shape.FillLinear(item.rect, image.fillMethod, image.fillAmount, image.fillOrigin);
        }
        if (shadow is { isActiveAndEnabled: true })
        {
            var shadowColor = UiColors.ToRaylib(UiColors.WithAlpha(shadow.effectColor, color.a));
            FanEmitter.Draw(_shape.Points, m, scale, shadow.effectDistance * scale, shadowColor, _white, item.rect, _whiteUv);
        }
        if (textured)
        {
            // Pictures made in code keep row 0 at the bottom, so their v runs upward.
            var picture = sprite!.texture;
            var texture = _textures.TryGetValue(sprite, out var set) ? set : _uploads.Get(picture!);
            bool upward = picture != null && !_textures.ContainsKey(sprite);
            var uv = image.coversArea && texture.Height > 0 && item.rect.Height > 0f
                ? PictureCrop.Cover(item.rect.Width / item.rect.Height, (float)texture.Width / texture.Height, upward)
                : upward ? new Rectangle(0f, 1f, 1f, -1f) : new Rectangle(0f, 0f, 1f, 1f);
            FanEmitter.Draw(_shape.Points, m, scale, Vector2.Zero, UiColors.ToRaylib(color), texture, item.rect, uv);
        }
        else FanEmitter.Draw(_shape.Points, m, scale, Vector2.Zero, UiColors.ToRaylib(color), _white, item.rect, _whiteUv);
    }
}
