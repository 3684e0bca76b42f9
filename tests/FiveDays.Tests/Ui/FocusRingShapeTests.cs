/*
 * Compares two views of the focus ring: the outline FocusOutline.Of computes for a control, in
 * canvas units, and the ring as it was really drawn, in screen pixels. Tests of the drawn ring
 * build one control under the shared canvas, call ShowRing to focus it by keyboard, and read
 * rectangles from the last draw list through Drawn and RingOutline. Multiplying by the screen's
 * scale takes canvas units to pixels. The remaining tests call FocusOutline.Of directly and need
 * no frame.
 */
using System.Drawing;
using System.Numerics;
using FiveDays.Assets;
using FiveDays.Assets.Screens;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Ui;

namespace FiveDays.Tests.Ui;

/// <summary>The focus ring around a slider holds its whole knob, and around a candy plate follows the plate's own corners.</summary>
public sealed class FocusRingShapeTests : IDisposable
{
    private readonly TouchHost test = new(frameDelta: 1f / 60f);
    private readonly SceneObject canvas;

    public FocusRingShapeTests()
    {
        // The ring has to be attached to the host before ShowRing runs its frames, or there would
        // be no ring object to find in the draw list.
        FocusRing.Attach(test.Host);
        canvas = SceneObject.CreateUi(test.Host, "Canvas");
        canvas.AddComponent<Canvas>();
    }

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Around_a_slider_the_ring_holds_the_track_and_the_whole_knob_wherever_it_sits(float value)
    {
        // The knob is 72 high on a track of 36, so it sticks out above and below; a ring fitted to
        // the track alone would cut through it.
        var track = Node("sliderMusic", new Vector2(400f, 36f));
        track.AddComponent<Image>();
        var knob = SceneObject.CreateUi("Knob", track);
        knob.RectTransform.SizeDelta = new Vector2(72f, 72f);
        knob.AddComponent<Image>();
        track.AddComponent<Slider>(s => s.HandleRect = knob.RectTransform).Value = value;

        ShowRing();

        var inside = RingOutline();
        Assert.True(inside.Contains(Drawn("Knob")), $"the knob {Drawn("Knob")} lies inside the ring's line {inside}");
        Assert.True(inside.Contains(Drawn("sliderMusic")));
        // Round ends about the knob's centre at either end of its travel.
        Assert.Equal(inside.Height / 2f, FocusOutline.Of(track.GetComponent<Slider>()!, new Vector2(400f, 36f)).Corner * test.Host.Screen.Scale, 2);
    }

    [Fact]
    public void Around_an_answer_plate_the_ring_runs_round_the_plate_with_its_corner_radius()
    {
        var plate = PictureButton(AssetPaths.AnswerButton, ButtonProducer.AnswerWidth, ButtonProducer.AnswerHeight);

        ShowRing();

        var outline = FocusOutline.Of(plate, new Vector2(ButtonProducer.AnswerWidth, ButtonProducer.AnswerHeight));
        Assert.Equal(ButtonArt.AnswerCorner, outline.Corner);
        // The plate is only part of the picture, given as edges measured from the picture's top
        // left corner. Scaling those edges and adding the picture's drawn position gives the
        // rectangle the ring should follow on screen.
        var (left, top, right, bottom) = ButtonArt.Plate(ButtonProducer.AnswerWidth, ButtonProducer.AnswerHeight);
        var scale = test.Host.Screen.Scale;
        var picture = Drawn(plate.Object.Name);
        var expected = new RectangleF(picture.X + left * scale, picture.Y + top * scale, (right - left) * scale, (bottom - top) * scale);
        var ring = RingOutline();
        Assert.Equal(expected.X, ring.X, 2);
        Assert.Equal(expected.Y, ring.Y, 2);
        Assert.Equal(expected.Width, ring.Width, 2);
        Assert.Equal(expected.Height, ring.Height, 2);
    }

    /// <summary>
    /// Each row holds a picture, its width and height, and the corner expected in canvas units. The
    /// start button gives (190 - 20) / 2 = 85 and the gear 65, while the unknown picture takes half
    /// its full height, 84 / 2 = 42.
    /// </summary>
    public static TheoryData<string, int, int, float> Corners => new()
    {
        // A candy pill's plate, face and lip, is round at its ends; the gear's as round as it can be.
        { AssetPaths.StartButton, 640, 190, (190 - 20) / 2f },
        { AssetPaths.GearButton, 150, 150, (150 - 20) / 2f },
        { AssetPaths.AnswerButton, ButtonProducer.AnswerWidth, ButtonProducer.AnswerHeight, ButtonArt.AnswerCorner },
        // A picture the ring knows nothing of is taken for a pill.
        { AssetPaths.SettingsSwitchOn, 180, 84, 42f },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void Each_pictured_button_gets_the_corner_of_its_own_plate(string picture, int width, int height, float corner)
    {
        var button = PictureButton(picture, width, height);

        // The last argument is the number of decimals compared, not a tolerance.
        Assert.Equal(corner, FocusOutline.Of(button, new Vector2(width, height)).Corner, 3);
    }

    [Fact]
    public void A_plain_plate_of_colour_gets_a_nearly_square_ring_round_its_whole_rectangle()
    {
        var obj = Node("plain", new Vector2(300f, 100f));
        // The image gets no sprite, so there is no picture to look up a plate for and the whole
        // 300 by 100 rectangle counts.
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();

        var outline = FocusOutline.Of(button, new Vector2(300f, 100f));

        Assert.Equal(new FocusOutline(Vector2.Zero, new Vector2(300f, 100f), FocusOutline.PlateCorner), outline);
    }

    private SceneObject Node(string name, Vector2 size)
    {
        var obj = SceneObject.CreateUi(name, canvas);
        obj.RectTransform.SizeDelta = size;
        return obj;
    }

    /// <summary>
    /// The picture's path goes into the texture, which is how the outline can tell one button's art
    /// from another's. The object is named "button", so a test that looks it up with Drawn can
    /// build only one.
    /// </summary>
    private Button PictureButton(string picture, int width, int height)
    {
        var obj = Node("button", new Vector2(width, height));
        obj.AddComponent<Image>().Sprite = Sprite.FromTexture(new Texture(picture, width, height, null));
        return obj.AddComponent<Button>();
    }

    private void ShowRing()
    {
        // This frame puts the new control in place before the key arrives. Tab then has a single
        // control to land on, and the frames after it let the ring appear and be drawn.
        test.Frame();
        test.Backend.TapKey(Key.Tab);
        for (var i = 0; i < 3; i++)
        {
            test.Frame();
        }
    }

    /// <summary>The outline the ring's picture runs round: its drawn box less the glow's margin.</summary>
    private RectangleF RingOutline()
    {
        var ring = Drawn(FocusRing.ObjectName);
        var margin = FocusRingPicture.Margin * test.Host.Screen.Scale;
        // A negative inflation takes the margin off all four sides, so width and height each
        // shrink by twice the margin.
        return RectangleF.Inflate(ring, -margin, -margin);
    }

    /// <summary>
    /// Single throws unless exactly one draw command carries the name, so a missing object or a
    /// doubled name fails here instead of giving a wrong rectangle.
    /// </summary>
    private RectangleF Drawn(string name) =>
        test.Host.LastDrawList.Commands.ToArray().Single(c => c.Object.Name == name).ScreenRect;
}
