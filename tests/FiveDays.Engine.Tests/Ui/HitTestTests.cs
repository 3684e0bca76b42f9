/*
 * Sends simulated pointer input to the host and checks which widget receives it, given drawing
 * order, masks, groups, canvases and window size. WidgetScene builds the layouts and its Spot
 * turns reference pixels from the canvas centre into screen points. A press, a move and a release
 * run one frame apiece, so a click takes two frames. Button tests read the scene's list of clicked
 * names, while the drag tests attach a PointerJournal that records the raw events and their
 * positions.
 */
using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Tests.Ui;

public sealed class HitTestTests : IDisposable
{
    private readonly TestHost test = new();
    private readonly WidgetScene scene;
    private readonly SceneObject canvas;

    public HitTestTests()
    {
        scene = new WidgetScene(test);
        canvas = scene.Canvas("Canvas");
    }

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("as it is", "Above")]
    [InlineData("squashed to zero width", "Below")]
    [InlineData("squashed to zero height", "Below")]
    [InlineData("sized to zero", "Below")]
    [InlineData("inactive", "Below")]
    [InlineData("image disabled", "Below")]
    [InlineData("not a hit target", "Below")]
    [InlineData("not interactable", "Below")]
    [InlineData("not interactable, button added before its image", "Below")]
    [InlineData("in a group that lets hits through", "Below")]
    [InlineData("in a faded group that blocks hits", "Above")]
    public void Click_goes_to_the_topmost_widget_that_takes_hits(string above, string clicked)
    {
        // Both buttons are centred on the same spot, with the 300 pixel one created first and so
        // drawn beneath. Whenever Above refuses the hit, the click falls through to Below instead
        // of hitting nothing.
        scene.Button("Below", canvas, size: 300f);
        var holder = SceneObject.CreateUi("Holder", canvas);
        // Adding the button before its image means it has no target graphic at that moment; being
        // not interactable must still let the hit through.
        var top = scene.Button("Above", holder, buttonFirst: above.Contains("before its image"));
        // The row "as it is" matches no case and stays untouched. The two "not interactable" rows
        // are handled after the switch, because they share one change and differ only in the order
        // of components.
        switch (above)
        {
            case "squashed to zero width": top.Transform.LocalScale = new(0f, 1f, 1f); break;
            case "squashed to zero height": top.Transform.LocalScale = new(1f, 0f, 1f); break;
            case "sized to zero": top.Object.RectTransform.SizeDelta = new(0f, 200f); break;
            case "inactive": top.Object.SetActive(false); break;
            case "image disabled": top.GetComponent<Image>()!.Enabled = false; break;
            case "not a hit target": top.GetComponent<Image>()!.HitTarget = false; break;
            case "in a group that lets hits through": holder.AddComponent<AlphaGroup>().BlocksHits = false; break;
            // Only the opacity changes here. A group at 0.2 still takes hits, so fading alone does
            // not make a widget click-through.
            case "in a faded group that blocks hits": holder.AddComponent<AlphaGroup>().Alpha = 0.2f; break;
        }
        if (above.StartsWith("not interactable", StringComparison.Ordinal))
        {
            top.Interactable = false;
        }

        scene.Click(scene.Spot(0f, 0f));

        Assert.Equal([clicked], scene.Clicks);
        // Asks the host directly as well, so that the lookup and the click route must agree on the
        // same widget.
        Assert.Equal(clicked, test.Host.WidgetAt(scene.Spot(0f, 0f))?.Name);
    }

    [Theory]
    [InlineData(0f, 0f, "Inside")]
    [InlineData(45f, -45f, "Inside")]
    [InlineData(150f, 0f, "Below")]
    [InlineData(0f, -150f, "Below")]
    public void Mask_clips_the_hits_of_its_children(float x, float y, string clicked)
    {
        scene.Button("Below", canvas, size: 600f);
        var mask = SceneObject.CreateUi("Mask", canvas);
        // The mask lets through only -50 to 50 on both axes, though its child reaches from -200 to
        // 200. The point (45, -45) is inside both, while (150, 0) lies on the child but outside
        // the mask, so it goes to Below.
        mask.RectTransform.SizeDelta = new(100f, 100f);
        mask.AddComponent<Mask>();
        scene.Button("Inside", mask, size: 400f);

        scene.Click(scene.Spot(x, y));

        Assert.Equal([clicked], scene.Clicks);
    }

    /// <summary>
    /// The higher sorting order wins, and on a tie the canvas created later does. A canvas on the
    /// camera lies beneath one that is not, whatever the orders: in the fourth row order 10 on the
    /// camera loses to order 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 5, false, "Second")]
    [InlineData(5, false, 0, false, "First")]
    [InlineData(0, false, 0, false, "Second")]
    [InlineData(10, true, 0, false, "Second")]
    [InlineData(0, false, 10, true, "First")]
    public void Canvas_drawn_last_takes_the_hit(int firstOrder, bool firstOnCamera, int secondOrder, bool secondOnCamera, string clicked)
    {
        scene.Button("First", scene.Canvas("First canvas", firstOnCamera, firstOrder));
        scene.Button("Second", scene.Canvas("Second canvas", secondOnCamera, secondOrder));

        scene.Click(scene.Spot(0f, 0f));

        Assert.Equal([clicked], scene.Clicks);
    }

    [Theory]
    [InlineData(false, 540)]
    [InlineData(true, 540)]
    [InlineData(false, 1000)]
    [InlineData(true, 1000)]
    public void Widget_is_hit_at_the_same_screen_spot_on_and_off_the_camera(bool onCamera, int windowWidth)
    {
        // Resizing comes before the layout and is followed by a frame, so that Spot works from the
        // new screen size and scale.
        test.Backend.Resize(windowWidth, 960);
        test.Frames(1);
        var root = onCamera ? scene.Canvas("Camera canvas", onCamera: true) : canvas;
        scene.Button("Off centre", root, x: 200f, y: 300f, size: 100f);

        // The button covers x 150 to 250 and y 250 to 350. The first click lands near its top
        // right corner, the second is far off, and the third misses the left edge by 10 pixels, so
        // just one click is expected.
        scene.Click(scene.Spot(240f, 340f));
        scene.Click(scene.Spot(0f, 0f));
        scene.Click(scene.Spot(140f, 300f));

        Assert.Equal(["Off centre"], scene.Clicks);
        Assert.Equal("Off centre", test.Host.WidgetAt(scene.Spot(160f, 260f))?.Name);
    }

    [Fact]
    public void Press_on_one_button_and_release_on_another_clicks_neither()
    {
        scene.Button("Left", canvas, x: -200f);
        scene.Button("Right", canvas, x: 200f);

        scene.Press(scene.Spot(-200f, 0f));
        scene.Release(scene.Spot(200f, 0f));

        Assert.Empty(scene.Clicks);
        // A complete click afterwards shows that the broken one left no pressed button behind to
        // spoil the next.
        scene.Click(scene.Spot(200f, 0f));
        Assert.Equal(["Right"], scene.Clicks);
    }

    /// <summary>
    /// The move is made in two halves. With 30, the first half of 15 already begins the drag, so
    /// there are two drag events and no click; with 8, neither half does and the release counts as
    /// a click. Up arrives before end.
    /// </summary>
    [Theory]
    [InlineData(30f, "down begin drag drag up end")]
    [InlineData(8f, "down up click")]
    public void Moving_past_the_threshold_drags_instead_of_clicking(float distance, string events)
    {
        var pad = scene.Image("Pad", canvas, width: 400f, height: 400f).Object.AddComponent<PointerJournal>();
        var start = scene.Spot(0f, 0f);

        scene.Press(start);
        scene.MoveTo(start + new Vector2(distance / 2f, 0f));
        scene.MoveTo(start + new Vector2(distance, 0f));
        scene.Release(start + new Vector2(distance, 0f));

        Assert.Equal(events.Split(' '), pad.Events);
    }

    [Fact]
    public void Drag_reports_the_whole_path_and_where_it_ended()
    {
        var pad = scene.Image("Pad", canvas, width: 400f, height: 400f).Object.AddComponent<PointerJournal>();
        var start = scene.Spot(0f, 0f);

        scene.Press(start);
        scene.MoveTo(start + new Vector2(20f, 0f));
        scene.MoveTo(start + new Vector2(20f, 30f));
        scene.Release(start + new Vector2(20f, 30f));

        // The first delta holds the full 20 pixels from the press, so the distance used to pass
        // the threshold is not lost, and the deltas add up to the whole path.
        Assert.Equal([new(20f, 0f), new(0f, 30f)], pad.DragDeltas);
        Assert.Equal(start, pad.LastPress);
        Assert.Equal(start + new Vector2(20f, 30f), pad.EndedAt);
    }

    /// <summary>Journals every pointer event it gets.</summary>
    public sealed class PointerJournal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();

        public List<Vector2> DragDeltas { get; } = new();

        public Vector2 LastPress { get; private set; }

        /// <summary>
        /// Stays null until a drag has ended, which tells a missing end event apart from one at the
        /// origin.
        /// </summary>
        public Vector2? EndedAt { get; private set; }

        public void OnPointerDown(PointerEventData pointer) => Events.Add("down");

        public void OnPointerUp(PointerEventData pointer) => Events.Add("up");

        public void OnPointerClick(PointerEventData pointer) => Events.Add("click");

        public void OnBeginDrag(PointerEventData pointer)
        {
            Events.Add("begin");
            // Taken when the drag begins, not on pointer down, so a plain click leaves LastPress
            // at its default.
            LastPress = pointer.PressPosition;
        }

        public void OnDrag(PointerEventData pointer)
        {
            Events.Add("drag");
            DragDeltas.Add(pointer.Delta);
        }

        public void OnEndDrag(PointerEventData pointer)
        {
            Events.Add("end");
            EndedAt = pointer.Position;
        }
    }
}
