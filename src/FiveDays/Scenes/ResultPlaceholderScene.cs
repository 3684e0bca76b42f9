/*
 * Builds a plain canvas with a background, a title and one row of text per stored answer. Build
 * reads each answer from the host's preferences, Wording turns it into the text of that choice,
 * and Label places it. Everything is laid out once, so answers stored later do not change the
 * rows.
 */
using System.Globalization;
using System.Numerics;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Game;

namespace FiveDays.Scenes;

/// <summary>"Result" until the heroine screen exists: the nine stored answers, each with its question's wording.</summary>
internal static class ResultPlaceholderScene
{
    public const string Name = "Result";

    public static void Build()
    {
        var host = EngineHost.Current;
        var canvas = SceneObject.CreateUi("ResultCanvas");
        canvas.AddComponent<Canvas>().Camera = host.MainCamera;
        var background = SceneObject.CreateUi("ResultBackground", canvas);
        background.RectTransform.Stretch();
        background.AddComponent<Image>().Color = new Color(0.99f, 0.95f, 0.93f);

        Label(canvas, "ResultTitle", "あなたの答え", 80, new Vector2(0f, 760f), new Vector2(1000f, 140f)).Style = FontStyle.Bold;
        for (var q = 0; q < AnswerSheet.Count; q++)
        {
            var answer = AnswerSheet.Read(host.Prefs, q);
            // Questions are numbered from 1 but answers are stored from 0: a stored "2" for q = 0
            // gives "1.", the third choice's text, then the raw 2 in brackets. The raw value stays
            // readable even when the wording is a dash.
            var line = $"{q + 1}.  {Wording(q, answer)}  （{answer}）";
            // Rows are 110 high and 130 apart, going down from y = 560; q = 8 lands at -480.
            Label(canvas, "ResultAnswer" + q.ToString("00", CultureInfo.InvariantCulture), line, 52, new Vector2(0f, 560f - q * 130f), new Vector2(900f, 110f))
                .Alignment = TextAnchor.MiddleLeft;
        }
    }

    /// <summary>The answer's text; a stored value outside "0" to "3" shows as a dash.</summary>
    private static string Wording(int question, string answer) =>
        int.TryParse(answer, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index is >= 0 and < 4
            ? QuestionTable.Answers[question][index]
            : "―";

    /// <summary>
    /// Text starts out centred, which suits the title; the rows override it through the returned
    /// Text.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string content, int size, Vector2 position, Vector2 box)
    {
        var text = SceneKit.Label(SceneKit.Node(parent, name, position, box), content, size, TextAnchor.MiddleCenter);
        return text;
    }
}
