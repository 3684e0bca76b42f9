/*
 * Checks RaylibText on real pixels. A test wraps a Text or MeshText in a DrawCommand, Render runs
 * the draw on a black off-screen target, and the returned Picture is counted for ink or compared
 * byte for byte with another. Layout happens in a local space with y up, which the matrix from
 * Place turns into target pixels with y down. The hidden window shared by the class has to be open
 * before a texture is loaded, while the RaylibText is new for each test, so checks on atlas sizes
 * and pages start from nothing.
 */
using System.Drawing;
using System.Numerics;
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using Raylib_cs;
using Color = FiveDays.Engine.Graphics.Color;
using Rectangle = System.Drawing.Rectangle;
using Text = FiveDays.Engine.Ui.Text;

namespace FiveDays.Engine.Tests.Window;

/// <summary>Draws texts into render textures and reads the pixels back.</summary>
[Collection("Window")]
public sealed class RaylibTextWindowTests : IClassFixture<RaylibTextWindowTests.HiddenWindow>, IDisposable
{
    /// <summary>
    /// The channel value, of 255, from which a pixel counts as ink. Fainter edge pixels are ignored
    /// by the ink counts, though not by the tests that compare pictures exactly.
    /// </summary>
    private const byte InkLevel = 40;

    private readonly TestHost test = new();
    private readonly RaylibText text = new(RaylibTextMetricsTests.FontFile, "MTLmr3m.ttf", new Log());

    /// <summary>
    /// xUnit builds the fixture before the first test of the class, so the window is already open
    /// when the fields above are set. Nothing is read from it here.
    /// </summary>
    public RaylibTextWindowTests(HiddenWindow window)
    {
        _ = window;
    }

    /// <summary>
    /// Runs after each test, while the fixture closes the window only after the last one.
    /// </summary>
    public void Dispose()
    {
        // Textures can only be unloaded while the window's GL context is there.
        if (Raylib.IsWindowReady())
        {
            text.Dispose();
        }
        test.Dispose();
    }

    [WindowTheory]
    [InlineData("Hello, world", 40, FontStyle.Normal, TextAnchor.UpperLeft, 1f)]
    [InlineData("五日後、校門前で。", 48, FontStyle.Bold, TextAnchor.MiddleCenter, 1f)]
    [InlineData("<color=#FF8000>校門</color>前で", 40, FontStyle.Normal, TextAnchor.LowerRight, 0.5f)]
    [InlineData("またね", 60, FontStyle.Normal, TextAnchor.UpperRight, 2f)]
    public void Ink_falls_inside_the_text_rectangle_only(string content, int fontSize, FontStyle style, TextAnchor alignment, float scale)
    {
        var widget = Widget(content, fontSize, style, alignment);
        const float width = 480f;
        const float height = 160f;
        // The layout keeps its 480 × 160 local rectangle at each scale, and only the box on the
        // target changes: 240 × 80 at 0.5, 960 × 320 at 2.
        var box = new Rectangle(40, 40, (int)(width * scale), (int)(height * scale));

        var picture = Render(box.Right + 40, box.Bottom + 40, () => text.Draw(Command(widget, width, height, Color.White), Place(scale, box.X, box.Y)));

        Assert.True(picture.InkIn(box) > 100);
        // The ink of the whole picture less that of the box is the ink outside it. The margin of
        // 40 pixels on each side gives stray ink room to show.
        Assert.Equal(0, picture.InkIn(new Rectangle(0, 0, picture.Width, picture.Height)) - picture.InkIn(box));
    }

    [WindowFact]
    public void A_long_Japanese_text_wraps_within_its_width()
    {
        var widget = Widget("親の都合で転校してしまうことになり\nもう会えないとさえ思っていた彼女…", 40);
        var box = new Rectangle(20, 20, 400, 300);

        var picture = Render(800, 340, () => text.Draw(Command(widget, box.Width, box.Height, Color.White), Place(1f, box.X, box.Y)));

        // 17 characters of 40 pixels a paragraph: each takes two lines of 400.
        Assert.Equal(4, picture.InkBands());
        Assert.Equal(0, picture.InkIn(new Rectangle(box.Right, 0, picture.Width - box.Right, picture.Height)));
        // The last character's width of the box must be used too: 17 characters wrapped at nine
        // instead of ten would still make two lines and pass the checks above.
        Assert.True(picture.InkIn(new Rectangle(box.Right - 40, 0, 40, picture.Height)) > 0);
    }

    [WindowFact]
    public void Characters_drawn_for_the_first_time_show_real_glyphs()
    {
        const string rare = "鬱黴齲";
        var widget = Widget(rare, 60);

        // Three characters of 60 pixels fill the width of 180 exactly, so glyph i stands in the
        // column that starts at i * 60.
        var picture = Render(200, 80, () => text.Draw(Command(widget, 180, 78, Color.White), Place(1f, 0, 0)));

        for (var i = 0; i < rare.Length; i++)
        {
            // Dense kanji: far more ink than a box outline of the same size would have.
            Assert.True(picture.InkIn(new Rectangle(i * 60, 0, 60, 80)) > 900, $"no glyph for {rare[i]}");
        }
    }

    [WindowTheory]
    [InlineData(40, 2f)]
    [InlineData(40, 0.5f)]
    [InlineData(30, 1.5f)]
    public void Glyphs_are_rasterised_at_the_size_they_are_shown(int fontSize, float scale)
    {
        var scaled = Widget("永遠の夏。", fontSize, FontStyle.Bold);
        var native = Widget("永遠の夏。", (int)(fontSize * scale), FontStyle.Bold);

        // At size 40 and scale 2 the local rectangle is 280 × 90, which the matrix brings to 560 ×
        // 180 with glyphs of 80, just what the native text has at scale 1.
        var shownScaled = Render(600, 200, () => text.Draw(Command(scaled, 560 / scale, 180 / scale, Color.White), Place(scale, 10, 10)));
        // Checked before the native text is drawn, so the one size listed can only come from the
        // scaled draw.
        Assert.Equal(new[] { (int)(fontSize * scale) }, text.AtlasSizes);
        var shownNative = Render(600, 200, () => text.Draw(Command(native, 560, 180, Color.White), Place(1f, 10, 10)));

        // The same bitmaps at the same places: a scaled-up small bitmap would be blurred and differ.
        Assert.True(shownNative.InkIn(new Rectangle(0, 0, 600, 200)) > 100);
        // Two blank pictures would be equal as well, which is why ink is asked for first.
        Assert.Equal(shownNative.Rgb, shownScaled.Rgb);
    }

    [WindowFact]
    public void Upright_text_snaps_to_whole_pixels_instead_of_blurring_across_them()
    {
        var widget = Widget("校門前で。", 30);
        var command = Command(widget, 300, 60, Color.White);

        // Both 20.4 and 19.7 are nearest to 20, so once snapped this must give the same picture as
        // the origin at (20, 20).
        var between = Render(340, 100, () => text.Draw(command, Place(1f, 20.4f, 19.7f)));
        var whole = Render(340, 100, () => text.Draw(command, Place(1f, 20f, 20f)));

        Assert.True(whole.InkIn(new Rectangle(0, 0, 340, 100)) > 100);
        Assert.Equal(whole.Rgb, between.Rgb);
    }

    [WindowTheory]
    [InlineData("あいうえお", 3)]
    [InlineData("あい\nうえお", 4)] // the line break counts as a character
    [InlineData("あい\nうえお", 1)]
    public void A_partial_reveal_draws_the_first_glyphs_where_the_whole_text_puts_them(string content, int visible)
    {
        var widget = Widget(content, 40, alignment: TextAnchor.MiddleCenter);
        var command = Command(widget, 400, 160, Color.White);
        var whole = Render(440, 200, () => text.Draw(command, Place(1f, 20, 20)));
        // The command holds the widget as its source, so the same command now draws fewer
        // characters. The whole text has to be rendered before this line.
        widget.VisibleCharacters = visible;

        var part = Render(440, 200, () => text.Draw(command, Place(1f, 20, 20)));

        var layout = TextLayout.Build(widget.Markup, new TextLayoutSettings(40, FontStyle.Normal, TextAnchor.MiddleCenter, true, 400, 160, 1f), text);
        // The cells of the shown glyphs, moved by the 20 pixels given to Place. With the break
        // counted, four visible characters of the second row are indices 0, 1, 2 and 3: three
        // glyphs and the break.
        var shown = layout.Glyphs.Where(g => g.Index < visible)
            .Select(g => new Rectangle(20 + (int)g.X, 20 + (int)g.Y, (int)g.Advance, (int)layout.LineHeight)).ToList();
        Assert.NotEmpty(shown);
        for (var y = 0; y < part.Height; y++)
        {
            for (var x = 0; x < part.Width; x++)
            {
                var inShownCell = shown.Any(cell => cell.Contains(x, y));
                // Outside the shown cells even a faint trace fails, as the value must be exactly
                // 0. One channel is enough because the text is white on black.
                Assert.Equal(inShownCell ? whole.Red(x, y) : 0, part.Red(x, y));
            }
        }
    }

    [WindowTheory]
    [InlineData(0f, false)]
    [InlineData(90f, true)]
    [InlineData(-90f, true)]
    public void The_matrix_rotation_turns_the_text(float degrees, bool tall)
    {
        var widget = Widget("あいうえお", 40, alignment: TextAnchor.MiddleCenter);

        // The rectangle is centred on the local origin, so the text turns about its middle.
        var command = Command(widget, 200, 52, Color.White) with { LocalRect = new RectangleF(-100f, -26f, 200f, 52f) };

        var picture = Render(300, 300, () => text.Draw(command, Place(1f, 150, 150, degrees)));

        var ink = picture.InkBounds();
        // Comparisons bind before == and !=, so this reads (width > 150) != tall and (height >
        // 150) == tall. Five characters of 40 pixels make a line about 200 long and 40 thick:
        // upright it passes 150 only in width, turned by 90 degrees only in height.
        Assert.True(ink.Width > 150 != tall && ink.Height > 150 == tall, $"ink spans {ink}");
    }

    [WindowTheory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_run_colour_replaces_the_texts_colour_and_keeps_its_alpha(float alpha)
    {
        var widget = Widget("<color=#FF0000>赤</color>青", 60);

        var picture = Render(130, 80, () => text.Draw(Command(widget, 120, 78, new Color(0f, 0f, 1f, alpha)), Place(1f, 0, 0)));

        // The peak is read because only pixels the glyph covers fully reach the whole colour; edge
        // pixels stay below it.
        var red = picture.Peak(new Rectangle(0, 0, 60, 80));
        var blue = picture.Peak(new Rectangle(60, 0, 70, 80));
        // Over black, a full channel drawn at alpha 0.5 comes out near 127.5. The run's red must
        // reach that too, which shows that it takes its alpha from the text's colour.
        var full = 255 * alpha;
        Assert.InRange(red.R, full - 4, full + 1);
        Assert.InRange(red.B, 0, 4);
        Assert.InRange(blue.B, full - 4, full + 1);
        Assert.InRange(blue.R, 0, 4);
    }

    [WindowFact]
    public void Drawing_an_unchanged_text_again_allocates_nothing()
    {
        var widget = Widget("<color=#FF0000>五日後</color>、校門前で。", 40, FontStyle.BoldItalic);
        widget.VisibleCharacters = 6;
        var command = Command(widget, 400, 60, Color.White);
        var matrix = Place(1.25f, 0, 0, 10f);
        // Stays at -1, and so fails the check, if the callback never runs.
        var allocated = -1L;

        Render(520, 200, () =>
        {
            // The first draw may lay out the text and rasterise its glyphs, so it is kept out of
            // the count.
            text.Draw(command, matrix);
            // Measured inside the callback, because Render itself allocates the pixel array. The
            // counter covers this thread only, so work on other threads does not disturb it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                text.Draw(command, matrix);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, allocated);
    }

    [WindowFact]
    public void The_least_recently_used_size_is_dropped_and_drawn_again_intact()
    {
        var widget = Widget("遠い夏の日", 40);
        var other = Widget("窓の外", 40);
        // Dividing the rectangle by the scale keeps it at 400 × 100 on the target, whatever the
        // glyph size.
        Picture Draw(Text source, float scale) =>
            Render(420, 120, () => text.Draw(Command(source, 400 / scale, 100 / scale, Color.White), Place(scale, 10, 10)));
        var first = Draw(widget, 1f);

        // Another text at many other sizes pushes size 40 out, while the first text keeps its old places.
        for (var size = 20; size < 40; size++)
        {
            Draw(other, size / 40f);
        }
        Assert.DoesNotContain(40, text.AtlasSizes);
        Assert.True(text.AtlasSizes.Count <= 12, $"{text.AtlasSizes.Count} sizes kept");

        // Size 40 is gone from the atlas, so its glyphs must be made again. Glyph places that
        // still pointed into the dropped pages would change the picture.
        Assert.Equal(first.Rgb, Draw(widget, 1f).Rgb);
    }

    [WindowFact]
    public void Glyphs_that_overflow_a_page_go_on_a_new_one()
    {
        const string kanji = "春夏秋冬東西南北上下左右前後内外朝昼夜空海山川森";
        var widget = Widget(kanji, 256);
        widget.Wrap = false;
        // Of the 24 characters this is index 20. Moving the text left by 20 * 512 pixels puts that
        // glyph at x = 0 and the last one at 1536, within the picture's 2048.
        var last = kanji.Length - 4;

        // Only the last four of the 512-pixel glyphs land in the picture.
        var picture = Render(2048, 700, () => text.Draw(Command(widget, kanji.Length * 256, 340, Color.White), Place(2f, -last * 512, 0)));

        // Pages are kept by the size shown, here 256 at scale 2, hence 512.
        Assert.True(text.PageCount(512) >= 2, $"{text.PageCount(512)} pages");
        for (var i = 0; i < 4; i++)
        {
            Assert.True(picture.InkIn(new Rectangle(i * 512, 0, 512, 700)) > 5000, $"no glyph for {kanji[last + i]}");
        }
    }

    [WindowFact]
    public void A_few_words_take_a_small_page_and_each_next_page_is_twice_the_last()
    {
        const string words = "校門前で。";
        const string many = "一二三四五六七八九十百千万円年月日時分秒上下左右東西南北春夏秋冬朝昼夜空海山川森林木花草雨雪風雲天気電車駅道町村市国語学先生友達家族父母兄弟姉妹男女子供";

        Render(400, 80, () => text.Draw(Command(Widget(words, 40), 380, 78, Color.White), Place(1f, 0, 0)));
        Assert.Equal([256], text.PageSizes(40));
        // Drawn by the same RaylibText at the same size, so its glyphs go on filling the page the
        // few words began. Only the pages matter here, and the picture is dropped.
        Render(400, 80, () => text.Draw(Command(Widget(many, 40), 380, 78, Color.White), Place(1f, 0, 0)));

        // About forty glyphs of 40 pixels fill the first page; the rest fit the second.
        Assert.Equal([256, 512], text.PageSizes(40));
    }

    [WindowFact]
    public void A_world_text_takes_its_font_size_in_reference_pixels()
    {
        var mesh = new SceneObject("Sign").AddComponent<MeshText>();
        mesh.Content = "校門前";
        mesh.FontSize = 40;
        var canvasText = Widget("校門前", 40, alignment: TextAnchor.MiddleCenter);
        // Comes to 192, as one world unit stands for 192 reference pixels. Used as the scale, it
        // shows the sign at one target pixel to a reference pixel.
        var pixelsPerUnit = 1f / test.Host.MainCamera.UnitsPerReferencePixel;
        var meshCommand = Command(mesh, 0f, 0f, Color.White) with { LocalRect = new RectangleF(-2f, -0.5f, 4f, 1f) };

        // The area is 4 × 1 world units about the object: 768 × 192 reference pixels.
        var world = Render(800, 240, () => text.Draw(meshCommand, Place(pixelsPerUnit, 400, 120)));
        // The world text is centred on (400, 120). A 768 × 192 area about that point has its top
        // left corner at (16, 24), where this text is placed.
        var canvas = Render(800, 240, () => text.Draw(Command(canvasText, 768, 192, Color.White), Place(1f, 16, 24)));

        Assert.Equal(new[] { 40 }, text.AtlasSizes);
        Assert.Equal(canvas.Rgb, world.Rgb);
    }

    /// <summary>
    /// Tests here run no host frame: the widget reaches the renderer only through the command made
    /// from it.
    /// </summary>
    private Text Widget(string content, int fontSize, FontStyle style = FontStyle.Normal, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var widget = SceneObject.CreateUi("Text").AddComponent<Text>();
        widget.Content = content;
        widget.FontSize = fontSize;
        widget.Style = style;
        widget.Alignment = alignment;
        return widget;
    }

    /// <summary>A command for a rectangle whose top left corner is the local origin.</summary>
    private static DrawCommand Command(Component source, float width, float height, Color color)
    {
        // With y up, a rectangle below the origin runs from -height to 0. Place then sends its top
        // left corner to (x, y). The same rectangle serves as the screen rectangle, since the
        // command's own transform is the identity and the real matrix goes to Draw separately.
        var rect = new RectangleF(0f, -height, width, height);
        return new DrawCommand
        {
            Kind = DrawKind.Text,
            Object = source.Object,
            Source = source,
            Transform = Matrix3x2.Identity,
            LocalRect = rect,
            ScreenRect = rect,
            Color = color,
            MaskIndex = -1,
            RadialFill = 1f,
        };
    }

    /// <summary>Local space (y up) to target pixels (y down), the local origin at (x, y).</summary>
    private static Matrix3x2 Place(float scale, float x, float y, float degrees = 0f) =>
        Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y);

    /// <summary>
    /// Runs the draw on a new black target and copies the result into an array with three bytes a
    /// pixel, top row first. The copy outlives the target, so pictures can be compared after later
    /// renders.
    /// </summary>
    private static Picture Render(int width, int height, Action draw)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        draw();
        // Ending the mode makes raylib flush the drawing it has batched, so this must come before
        // the pixels are read back.
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Render textures come back bottom row first.
                var colour = Raylib.GetImageColor(image, x, height - 1 - y);
                var at = (y * width + x) * 3;
                rgb[at] = colour.R;
                rgb[at + 1] = colour.G;
                rgb[at + 2] = colour.B;
            }
        }
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return new Picture(width, height, rgb);
    }

    /// <summary>A table of window tests: skipped where there is no display.</summary>
    public sealed class WindowTheoryAttribute : TheoryAttribute
    {
        // Asked once: every row of every table constructs the attribute again.
        private static readonly Lazy<bool> HasDisplay = new(WindowTestFramework.HasDisplay);

        /// <summary>
        /// xUnit skips a test whose Skip is set; left null, the rows run.
        /// </summary>
        public WindowTheoryAttribute()
        {
            if (!HasDisplay.Value)
            {
                Skip = "no display: run under xvfb-run to include window tests";
            }
        }
    }

    /// <summary>Opens one small hidden window for the whole class; raylib draws nothing without one.</summary>
    public sealed class HiddenWindow : IDisposable
    {
        /// <summary>
        /// The fixture may be built even when its tests are skipped, so without a display it opens
        /// nothing instead of failing.
        /// </summary>
        public HiddenWindow()
        {
            if (WindowTestFramework.HasDisplay())
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                // Raylib reads the flags when it creates the window, so they must be set before
                // InitWindow.
                Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
                Raylib.InitWindow(64, 64, "text tests");
            }
        }

        public void Dispose()
        {
            // False when the constructor found no display, and then there is nothing to close.
            if (Raylib.IsWindowReady())
            {
                Raylib.CloseWindow();
            }
        }
    }

    /// <summary>
    /// Compare pictures by Rgb and not as records: record equality compares the arrays by
    /// reference, so two equal pictures would differ.
    /// </summary>
    private sealed record Picture(int Width, int Height, byte[] Rgb)
    {
        public byte Red(int x, int y) => Rgb[(y * Width + x) * 3];

        /// <summary>
        /// One channel is enough, so that coloured text counts as ink like white text.
        /// </summary>
        public bool Ink(int x, int y) => Rgb[(y * Width + x) * 3] >= InkLevel || Rgb[(y * Width + x) * 3 + 1] >= InkLevel || Rgb[(y * Width + x) * 3 + 2] >= InkLevel;

        public int InkIn(Rectangle area)
        {
            // Parts of the area outside the picture count as no ink. The rectangle is a value, so
            // the caller's own is not changed.
            area.Intersect(new Rectangle(0, 0, Width, Height));
            var count = 0;
            for (var y = area.Top; y < area.Bottom; y++)
            {
                for (var x = area.Left; x < area.Right; x++)
                {
                    count += Ink(x, y) ? 1 : 0;
                }
            }
            return count;
        }

        public Rectangle InkBounds()
        {
            // Starts inside out, so the first ink pixel sets all four edges. A picture without ink
            // keeps these values and yields a negative width and height.
            int left = Width, top = Height, right = 0, bottom = 0;
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    if (Ink(x, y))
                    {
                        left = Math.Min(left, x);
                        top = Math.Min(top, y);
                        // The right and bottom edges lie one past the last ink pixel: ink from x =
                        // 10 to 19 gives 10 and 20, a width of 10.
                        right = Math.Max(right, x + 1);
                        bottom = Math.Max(bottom, y + 1);
                    }
                }
            }
            return Rectangle.FromLTRB(left, top, right, bottom);
        }

        /// <summary>Runs of rows with ink, split by at least three empty rows: the lines of a text.</summary>
        public int InkBands()
        {
            var bands = 0;
            // Starts as if three empty rows came before, so ink in the very first row opens a
            // band.
            var empty = 3;
            for (var y = 0; y < Height; y++)
            {
                if (InkIn(new Rectangle(0, y, Width, 1)) > 0)
                {
                    // Ink in rows 0 to 4, 7 and 11 makes two bands: the two empty rows 5 and 6 do
                    // not split, the three from 8 to 10 do.
                    bands += empty >= 3 ? 1 : 0;
                    empty = 0;
                }
                else
                {
                    empty++;
                }
            }
            return bands;
        }

        /// <summary>The highest value of each channel in an area.</summary>
        public (int R, int G, int B) Peak(Rectangle area)
        {
            // Each channel peaks on its own, so the three values may come from different pixels.
            var peak = (R: 0, G: 0, B: 0);
            // The area is cut at the bottom and right only; its top left corner must lie inside
            // the picture.
            for (var y = area.Top; y < Math.Min(area.Bottom, Height); y++)
            {
                for (var x = area.Left; x < Math.Min(area.Right, Width); x++)
                {
                    var at = (y * Width + x) * 3;
                    peak = (Math.Max(peak.R, Rgb[at]), Math.Max(peak.G, Rgb[at + 1]), Math.Max(peak.B, Rgb[at + 2]));
                }
            }
            return peak;
        }
    }
}
