using System.Numerics;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

/// <summary>
/// The backlog's lines, newest at the foot, in a clipped view that the wheel, ↑ / ↓, PageUp /
/// PageDown and a drag scroll; the wheel turned down past the end, Esc and a right click close it.
/// </summary>
internal sealed class HistoryList : Component, IDragHandler
{
    public const string LineName = "historyLine";

    /// <summary>How far one wheel notch or arrow key scrolls: about one line of text.</summary>
    public const float Step = 90f;

    private const int FontSize = 40;
    private const float LineSpacing = 1.3f;

    /// <summary>Between two entries; an answer sits closer under its situation.</summary>
    private const float EntryGap = 34f;
    private const float AnswerGap = 10f;

    /// <summary>The rose of the days-left count: the player's own words stand apart from the story's.</summary>
    private static readonly Color AnswerColor = new(0.86f, 0.36f, 0.5f);

    private readonly List<Text> lines = new();
    private float contentHeight;
    private int openedFrame = -1;

    public RectTransform Content { get; set; } = null!;

    public RectTransform View { get; set; } = null!;

    public Backlog Owner { get; set; } = null!;

    /// <summary>How far down from the top the view is scrolled.</summary>
    public float Offset { get; private set; }

    public float MaxOffset => MathF.Max(0f, contentHeight - View.SizeDelta.Y);

    /// <summary>The texts shown, in order.</summary>
    public IEnumerable<Text> Lines => lines.Where(line => line.Object.ActiveSelf);

    /// <summary>Writes the entries into the view, scrolled to the newest.</summary>
    public void Fill(IReadOnlyList<HistoryEntry> entries)
    {
        var width = View.SizeDelta.X;
        var y = 0f;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var text = LineAt(i);
            text.Object.SetActive(true);
            text.Content = entry.Text;
            text.Color = entry.Kind == HistoryKind.Answer ? AnswerColor : Ink;
            text.Style = entry.Kind == HistoryKind.Answer ? FontStyle.Bold : FontStyle.Normal;
            y += i == 0 ? 0f : entry.Kind == HistoryKind.Answer ? AnswerGap : EntryGap;
            text.RectTransform.SizeDelta = new Vector2(width, Screen.ReferenceHeight);
            var height = text.Layout().Height;
            text.RectTransform.SizeDelta = new Vector2(width, height);
            text.RectTransform.AnchoredPosition = new Vector2(0f, -y - height / 2f);
            y += height;
        }
        for (var i = entries.Count; i < lines.Count; i++)
        {
            lines[i].Object.SetActive(false);
        }
        contentHeight = y;
        Content.SizeDelta = new Vector2(0f, contentHeight);
        ScrollTo(MaxOffset);
        openedFrame = Time.FrameCount;
    }

    public void OnDrag(PointerEventData pointer) => ScrollTo(Offset + pointer.Delta.Y / Host.Screen.Scale);

    protected override void Update()
    {
        // The notch or key that opened the window does not scroll it as well.
        if (openedFrame == Time.FrameCount)
        {
            return;
        }
        if (Input.KeyPressed(Key.Escape) || Input.RightPointerDown || (Input.Wheel < 0f && Offset >= MaxOffset))
        {
            Owner.Close();
            return;
        }
        var page = View.SizeDelta.Y - Step;
        var move = -Input.Wheel * Step
            + (Input.KeyPressed(Key.Down) ? Step : 0f) - (Input.KeyPressed(Key.Up) ? Step : 0f)
            + (Input.KeyPressed(Key.PageDown) ? page : 0f) - (Input.KeyPressed(Key.PageUp) ? page : 0f);
        if (move != 0f)
        {
            ScrollTo(Offset + move);
        }
    }

    private void ScrollTo(float offset)
    {
        Offset = Math.Clamp(offset, 0f, MaxOffset);
        Content.AnchoredPosition = new Vector2(0f, Offset);
    }

    private Text LineAt(int index)
    {
        while (lines.Count <= index)
        {
            var line = Node(Content.Object, LineName, Vector2.Zero, Vector2.Zero);
            line.RectTransform.AnchorMin = new Vector2(0.5f, 1f);
            line.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
            var text = Label(line, "", FontSize, TextAnchor.UpperLeft);
            text.LineSpacing = LineSpacing;
            lines.Add(text);
        }
        return lines[index];
    }
}
