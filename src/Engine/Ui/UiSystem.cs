/*
 * Turns registered canvases and world renderers into one sorted list of draw commands, and
 * converts between object and screen positions. Build gathers the active canvases and renderers
 * into groups, sorts them, then walks each canvas's object tree, passing transform, alpha, hit
 * blocking, clip and mask from parent to child in a RenderContext. World renderers are not walked;
 * they emit directly through the main camera's matrix. The group list and the pressed flag are
 * fields that each Build overwrites, so a Build must not start inside another.
 */
using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>Lays out the canvases and world renderers into a frame's draw list, and owns pointer dispatch.</summary>
internal sealed class UiSystem
{
    private readonly EngineHost host;
    private readonly List<Canvas> canvases = new();
    private readonly List<WorldRenderer> renderers = new();
    private readonly List<Group> groups = new();
    /// <summary>
    /// Set by Build before any walking and read by Pressed, so one walk serves both drawing and hit
    /// testing.
    /// </summary>
    private bool drawingPressed;

    /// <summary>
    /// Both helpers receive this object while it is still being built; Focus is still null when the
    /// PointerDispatcher constructor runs.
    /// </summary>
    public UiSystem(EngineHost host)
    {
        this.host = host;
        Pointer = new PointerDispatcher(host, this);
        Focus = new FocusNavigator(host, this);
    }

    public PointerDispatcher Pointer { get; }

    public FocusNavigator Focus { get; }

    /// <summary>
    /// Duplicates are not checked: a canvas registered twice would be drawn twice, and Unregister
    /// takes out one entry.
    /// </summary>
    public void Register(Canvas canvas) => canvases.Add(canvas);

    public void Unregister(Canvas canvas) => canvases.Remove(canvas);

    public void Register(WorldRenderer renderer) => renderers.Add(renderer);

    public void Unregister(WorldRenderer renderer) => renderers.Remove(renderer);

    /// <summary>
    /// Fills the list with this moment's draw commands, back to front. For hit testing, pressed buttons
    /// keep their full size, so a press near a button's edge still ends on it.
    /// </summary>
    public void Build(DrawList list, bool forHits = false)
    {
        list.Clear();
        drawingPressed = !forHits;
        CollectGroups();
        // Matrices apply left to right: first world to screen with y up, then the flip to window
        // space.
        var cameraMatrix = host.MainCamera.WorldToScreenMatrix() * ScreenToWindow();
        foreach (var group in groups)
        {
            if (group.Canvas is { } canvas)
            {
                var root = RootCanvas(canvas);
                var worldToWindow = root.PlaceRoot(host.Screen);
                // The walk starts at the canvas's own object, so fades from objects above a nested
                // canvas must be gathered here. Its own AlphaGroup is left to Walk, or it would
                // count twice.
                var (alpha, blocked) = InheritedGroupState(canvas.Object);
                Walk(canvas.Object, canvas.Object, list, new RenderContext(worldToWindow, alpha, blocked, null, -1));
            }
            else if (group.Renderer is { } renderer)
            {
                var (alpha, _) = InheritedGroupState(renderer.Object);
                // No walk visits this object, so its own AlphaGroup is multiplied in here.
                renderer.Emit(list, cameraMatrix, alpha * OwnAlpha(renderer.Object));
            }
        }
    }

    /// <summary>Where the centre of a placed object is on screen (origin bottom left).</summary>
    public Vector2 ScreenCentre(SceneObject obj)
    {
        if (obj.Transform is RectTransform rect)
        {
            var local = rect.Rect;
            var centre = rect.TransformPoint(new Vector3(local.X + local.Width / 2f, local.Y + local.Height / 2f, 0f));
            var canvas = obj.GetComponentInParent<Canvas>();
            var root = canvas is null ? null : RootCanvas(canvas);
            // Without a camera on the root canvas, world coordinates already serve as screen
            // coordinates.
            return root?.Camera is { } camera ? Flat(camera.WorldToScreen(centre)) : Flat(centre);
        }
        return Flat(host.MainCamera.WorldToScreen(obj.Transform.Position));
    }

    /// <summary>A screen point in the world space of the canvas that holds <paramref name="widget"/>.</summary>
    public Vector3 ScreenToWorld(SceneObject widget, Vector2 screen)
    {
        var canvas = widget.GetComponentInParent<Canvas>();
        var root = canvas is null ? null : RootCanvas(canvas);
        return root?.Camera is { } camera ? camera.ScreenToWorld(new Vector3(screen, 0f)) with { Z = 0f } : new Vector3(screen, 0f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Maps y to height minus y: on a screen 1080 high, y 100 becomes 980.
    /// </summary>
    private Matrix3x2 ScreenToWindow() => Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, host.Screen.Height);

    private void CollectGroups()
    {
        groups.Clear();
        var layers = host.SortingLayers;
        foreach (var canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled)
            {
                // Overlay is compared before layer and order, so a canvas whose root has no camera
                // draws after everything seen through one. A nested canvas follows its root in
                // this, but keeps its own layer and order.
                var overlay = RootCanvas(canvas).Camera is null;
                groups.Add(new Group(canvas, null, overlay ? 1 : 0, layers.IndexOf(canvas.SortingLayer), canvas.SortingOrder, canvas.Object.CreationIndex));
            }
        }
        foreach (var renderer in renderers)
        {
            if (renderer.IsActiveAndEnabled)
            {
                groups.Add(new Group(null, renderer, 0, layers.IndexOf(renderer.SortingLayer), renderer.SortingOrder, renderer.Object.CreationIndex));
            }
        }
        groups.Sort(ByDrawOrder);
    }

    /// <summary>
    /// A pressed button sinks in and a hovered one lifts: it and everything on it drawn a little smaller
    /// or larger about its centre. Hits never see it, so the area a press lands on stays the same.
    /// </summary>
    private Matrix3x2 Pressed(SceneObject obj, Matrix3x2 worldToWindow)
    {
        if (!drawingPressed || obj.GetComponent<Button>() is not { IsActiveAndEnabled: true, DrawScale: not 1f and var scale } || obj.Transform is not RectTransform rect)
        {
            return worldToWindow;
        }
        var box = rect.Rect;
        var centre = Vector2.Transform(new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f), Widget.ToMatrix3x2(rect.LocalToWorld));
        // Scales about the centre in world space before the window mapping: with scale 0.9 and
        // centre x 100, a point at x 200 moves to 190.
        return Matrix3x2.CreateScale(scale, centre) * worldToWindow;
    }

    /// <summary>
    /// Emits an object's widgets before its children's, so children draw on top. Components are
    /// read twice: the first pass settles alpha, blocking and mask, so their position among the
    /// components does not matter to the widgets emitted in the second.
    /// </summary>
    private void Walk(SceneObject obj, SceneObject groupRoot, DrawList list, RenderContext context)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        var components = obj.ComponentList;
        Mask? mask = null;
        var alpha = context.Alpha;
        var blocked = context.HitsBlocked;
        foreach (var component in components)
        {
            switch (component)
            {
                // An enabled nested canvas has a group of its own; walking it here too would draw
                // its subtree twice.
                case Canvas { Enabled: true } when obj != groupRoot:
                    return;
                case AlphaGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    // Once an enabled group lets hits through, nothing below it in this walk can
                    // turn them back on.
                    blocked |= !group.BlocksHits;
                    break;
                case Mask { Enabled: true } found:
                    mask = found;
                    break;
            }
        }
        var here = context with { Alpha = alpha, HitsBlocked = blocked, WorldToWindow = Pressed(obj, context.WorldToWindow) };
        var maskIndex = context.MaskIndex;
        foreach (var component in components)
        {
            if (component is not Widget { Enabled: true, IsDestroyed: false } widget)
            {
                continue;
            }
            // The count before emitting is the index of the widget's first command, which is what
            // a sprite mask refers to. If the image emits nothing, the outer mask index stays.
            var before = list.Count;
            widget.Emit(list, here);
            if (mask is { Shape: MaskShape.Sprite } && widget is Image && list.Count > before)
            {
                maskIndex = before;
                if (!mask.ShowMaskGraphic)
                {
                    list.Replace(before, list[before] with { MaskOnly = true });
                }
            }
        }
        var clip = context.Clip;
        if (mask is not null)
        {
            var rect = obj.RectTransform;
            var bounds = Widget.Bounds(Widget.ToMatrix3x2(rect.LocalToWorld) * context.WorldToWindow, rect.Rect);
            // Masks nest by overlap: an outer clip spanning x 0 to 100 and a mask spanning 60 to
            // 160 leave 60 to 100. Boxes that do not meet give an empty rectangle rather than
            // null, so clipping stays on.
            clip = clip is { } outer ? RectangleF.Intersect(outer, bounds) : bounds;
        }
        // Clip and mask reach the children only; this object's own widgets were emitted with the
        // outer ones.
        var below = here with { Clip = clip, MaskIndex = maskIndex };
        foreach (var child in obj.ChildList)
        {
            Walk(child, groupRoot, list, below);
        }
    }

    /// <summary>
    /// Climbs to the very top instead of stopping at the first canvas found, so the outermost one
    /// wins; enabled or not makes no difference.
    /// </summary>
    private static Canvas RootCanvas(Canvas canvas)
    {
        var root = canvas;
        for (var node = canvas.Object.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is { } above)
            {
                root = above;
            }
        }
        return root;
    }

    /// <summary>
    /// Starts at the parent and multiplies upwards: two enabled groups at 0.5 give 0.25.
    /// </summary>
    private static (float Alpha, bool HitsBlocked) InheritedGroupState(SceneObject obj)
    {
        var alpha = 1f;
        var blocked = false;
        for (var node = obj.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<AlphaGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                blocked |= !group.BlocksHits;
            }
        }
        return (alpha, blocked);
    }

    private static float OwnAlpha(SceneObject obj) => obj.GetComponent<AlphaGroup>() is { Enabled: true } group ? group.Alpha : 1f;

    /// <summary>
    /// Exactly one of Canvas and Renderer is set, and Build branches on which.
    /// </summary>
    private readonly record struct Group(Canvas? Canvas, WorldRenderer? Renderer, int Overlay, int Layer, int Order, long Index);

    // Made once: a sort given a comparer wraps it in a new delegate at every call, every frame.
    private static readonly Comparison<Group> ByDrawOrder = GroupOrder.Instance.Compare;

    private sealed class GroupOrder : IComparer<Group>
    {
        public static readonly GroupOrder Instance = new();

        public int Compare(Group a, Group b)
        {
            var byOverlay = a.Overlay.CompareTo(b.Overlay);
            if (byOverlay != 0)
            {
                return byOverlay;
            }
            var byLayer = a.Layer.CompareTo(b.Layer);
            if (byLayer != 0)
            {
                return byLayer;
            }
            var byOrder = a.Order.CompareTo(b.Order);
            // List.Sort does not keep equal items in order, so the creation index settles ties and
            // stops equal groups swapping places between frames.
            return byOrder != 0 ? byOrder : a.Index.CompareTo(b.Index);
        }
    }
}
