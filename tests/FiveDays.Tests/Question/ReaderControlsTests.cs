
namespace FiveDays.Tests.Question;

/// <summary>Text speed, skip, auto and the quick menu on the prologue and the questions.</summary>
public sealed class ReaderControlsTests
{
    [Fact]
    public void Marks_sit_side_by_side_when_both_show()
    {
        using var run = new QuestionRun();
        run.Driver.Frames(200);
        run.Menu.ToggleSkip();
        run.Menu.ToggleAuto();
        run.Driver.Frames(2);
        var skip = run.Host.Find("skipMark")!;
        var auto = run.Host.Find("autoMark")!;
        Assert.True(skip.ActiveInHierarchy);
        Assert.True(auto.ActiveInHierarchy);
        Assert.Equal(skip.RectTransform.AnchoredPosition.Y, auto.RectTransform.AnchoredPosition.Y);
        Assert.NotEqual(skip.RectTransform.AnchoredPosition.X, auto.RectTransform.AnchoredPosition.X);
    }
}
