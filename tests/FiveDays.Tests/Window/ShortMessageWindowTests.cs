/*
 * Puts each short message into the text box that shows it and compares the lines the layout
 * produces with the lines written in the text. The result scene is loaded and checked first, then
 * the title scene, both in one window host with in-memory prefs. Check does the comparing for
 * both.
 */
using FiveDays.Ads;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;
using FiveDays.Scenes;
using GodTouches;

namespace FiveDays.Tests.Window;

/// <summary>
/// The short messages of the windows, laid out by the real window's font in the boxes the windows
/// give them: each stands on one line, or breaks only where the text itself does.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShortMessageWindowTests
{
    private static readonly string[] OfferStatus = [AdMobRewardController.NoVideoText, .. AdMobRewardController.PreparingTexts];

    [WindowFact]
    public void Every_short_message_stands_on_its_own_lines_in_its_window()
    {
        using var host = GameWindowHost.Open(Prefs.InMemory(), Path.Combine(Path.GetTempPath(), "five-days-tests"));
        var boxes = new List<(string Where, Text Box, string[] Texts)>();

        host.Scenes.Load(ResultScene.Name);
        host.Run(2);
        var result = host.Find("ResultCanvas")!.GetComponent<ResultController>()!;
        boxes.Add(("the result's message", result.textWindow,
            [ResultController.MessageAlreadyKept, ResultController.MessageKept, ResultController.MessageOncePerDay, AdMobRewardController.SlotMessage]));
        boxes.Add(("the result's slot offer", Status(result.imageWindow1), OfferStatus));
        boxes.Add(("the result's retry offer", Status(result.imageWindow2), OfferStatus));
        // The result's boxes are checked before the title is loaded, while the scene they belong
        // to is still the current one.
        Check(boxes);

        host.Scenes.Load(TitleScene.Name);
        host.Run(2);
        var title = host.Find("TitleCanvas")!.GetComponent<TitleController>()!;
        Check([("the title's retry offer", Status(title.imageWindow3), OfferStatus)]);
    }

    private static Text Status(SceneObject window) => window.FindChild("textMessage")!.GetComponent<Text>()!;

    private static void Check(IEnumerable<(string Where, Text Box, string[] Texts)> boxes)
    {
        foreach (var (where, box, texts) in boxes)
        {
            foreach (var text in texts)
            {
                box.Content = text;
                // Glyphs sharing a Y form one line, and GroupBy keeps the lines in order of first
                // appearance. A text "ab\ncd" must come back as "ab" and "cd"; a box too narrow
                // for "ab" would give "a", "b", "cd" and fail.
                var lines = box.Layout().Glyphs.GroupBy(g => g.Y).Select(line => string.Concat(line.Select(g => char.ConvertFromUtf32(g.Codepoint)))).ToArray();
                Assert.True(lines.SequenceEqual(text.Split('\n')), $"{where} lays out 「{text}」 as 「{string.Join("／", lines)}」");
            }
        }
    }
}
