using System.Numerics;
using FiveDays.Engine.Animation;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Ui;

namespace FiveDays.Scenes;

/// <summary>
/// The answers as they go once one is taken, drawn under the transition's cover: the chosen plate stays,
/// pressed in and glowing, while the other three fold away; the cover then takes it with the rest.
/// Timed on the transition's own clock, so it plays within the frames the transition already takes.
/// </summary>
internal sealed class ChosenAnswerMark : Component
{
    public const string ObjectName = "ChosenAnswer";

    /// <summary>By then every transition's cover is opaque, and the mark has nothing left to show.</summary>
    public const float Ends = 0.45f;

    /// <summary>How long the other answers take to fold away.</summary>
    private const float Fold = 0.12f;

    private static readonly Color Chosen = new(0.86f, 0.36f, 0.5f);

    private readonly List<(AlphaGroup Group, Text Label)> plates = [];
    private readonly List<float> startAlphas = [];
    private Image glow = null!;
    private int chosen = -1;

    public Animator Clock { get; set; } = null!;

    /// <summary>The index of the answer marked, or -1 while none is.</summary>
    public int ChosenIndex => chosen;

    /// <summary>Plates like the answer buttons, at their places, under the transition's cover.</summary>
    public static ChosenAnswerMark Build(EngineHost host, SceneObject transition, IReadOnlyList<Vector2> places, Vector2 size, string picture)
    {
        var root = SceneKit.Full(transition, ObjectName);
        var mark = root.AddComponent<ChosenAnswerMark>();
        mark.Clock = transition.GetComponent<Animator>()!;
        // Behind the plates, moved to the chosen one when it is marked.
        mark.glow = SceneObject.CreateUi(ObjectName + "Glow", root).AddComponent<Image>();
        mark.glow.HitTarget = false;
        for (var i = 0; i < places.Count; i++)
        {
            var plate = SceneKit.Node(root, ObjectName + (i + 1), places[i], size);
            SceneKit.Picture(host, plate, picture);
            var label = SceneKit.Label(SceneKit.Node(plate, ObjectName + "Label" + (i + 1), new Vector2(FiveDays.Assets.Screens.ButtonArt.AnswerLabelOffset, 8f), new Vector2(420f, 110f)), "", 44, TextAnchor.MiddleCenter);
            label.Wrap = false;
            mark.plates.Add((plate.AddComponent<AlphaGroup>(), label));
            mark.startAlphas.Add(0f);
        }
        root.SetActive(false);
        return mark;
    }

    /// <summary>Marks <paramref name="index"/> of <paramref name="buttons"/>, each copied as it showed when the answer was taken.</summary>
    public void Show(int index, IReadOnlyList<Button> buttons, IReadOnlyList<Text> labels)
    {
        chosen = index;
        for (var i = 0; i < plates.Count; i++)
        {
            plates[i].Label.Content = labels[i].Content;
            plates[i].Label.Color = i == index ? Chosen : labels[i].Color;
            startAlphas[i] = buttons[i].Object.GetComponent<AlphaGroup>()?.Alpha ?? 1f;
        }
        var place = (RectTransform)plates[index].Group.Transform;
        var outline = FocusOutline.Of(buttons[index], place.SizeDelta);
        glow.Sprite = FocusRingPicture.For((int)MathF.Round(outline.Size.X), (int)MathF.Round(outline.Size.Y), (int)MathF.Round(outline.Corner));
        glow.RectTransform.AnchoredPosition = place.AnchoredPosition + outline.Offset;
        glow.RectTransform.SizeDelta = outline.Size + new Vector2(FocusRingPicture.Margin * 2, FocusRingPicture.Margin * 2);
        Object.SetActive(true);
        Pose(0f);
    }

    protected override void OnDisable() => chosen = -1;

    protected override void LateUpdate() => Pose(TransitionClock.Seconds(Clock));

    private void Pose(float seconds)
    {
        if (chosen < 0)
        {
            return;
        }
        var fold = Math.Clamp(seconds / Fold, 0f, 1f);
        for (var i = 0; i < plates.Count; i++)
        {
            var (group, _) = plates[i];
            if (i == chosen)
            {
                var press = Press(seconds);
                group.Transform.LocalScale = new Vector3(press, press, 1f);
                group.Alpha = seconds < Ends ? startAlphas[i] : 0f;
            }
            else
            {
                // As the answers came in, by their width, only backwards and quicker.
                group.Transform.LocalScale = new Vector3(1f - fold * fold, 1f, 1f);
                group.Alpha = startAlphas[i] * (1f - fold);
            }
        }
        glow.Transform.LocalScale = plates[chosen].Group.Transform.LocalScale;
        glow.Color = Color.White with { A = seconds < Ends ? Flash(seconds) : 0f };
    }

    /// <summary>Pressed in, then springing back a little proud of its place.</summary>
    private static float Press(float seconds) => seconds switch
    {
        < 0.05f => 1f - 0.06f * (seconds / 0.05f),
        < 0.14f => 0.94f + 0.1f * ((seconds - 0.05f) / 0.09f),
        < 0.24f => 1.04f - 0.04f * ((seconds - 0.14f) / 0.1f),
        _ => 1f,
    };

    /// <summary>Two beats of glow, the first the brighter.</summary>
    private static float Flash(float seconds) => seconds switch
    {
        < 0.04f => seconds / 0.04f,
        < 0.14f => 1f - 0.65f * ((seconds - 0.04f) / 0.1f),
        < 0.22f => 0.35f + 0.65f * ((seconds - 0.14f) / 0.08f),
        _ => 1f - 0.4f * Math.Clamp((seconds - 0.22f) / 0.18f, 0f, 1f),
    };
}
