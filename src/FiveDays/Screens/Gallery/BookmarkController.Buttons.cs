using FiveDays.Game;
using SNS;

namespace GodTouches;

public sealed partial class BookmarkController
{
    public const float DeleteFadeTime = 1.5f;

    /// <summary>Game seconds between the share button's capture and the share, so the picture is written first.</summary>
    public const float ShareDelay = 0.5f;

    /// <summary>From the Yes of a deletion until its window closes (or the all-deleted window opens); nothing else is taken meanwhile.</summary>
    private bool deletionRunning;

    public void OnTwitterClick()
    {
        if (deletionRunning)
        {
            return;
        }
        Play(sound01);
        // A fresh picture of the heroine on view, taken at the press and sent once it is written.
        TwitterView.ScreenCapture(Host);
        Invoke(nameof(Tweeeeet), ShareDelay);
    }

    public void Tweeeeet() => TwitterView.Share(Host, ShareText, null, TwitterView.GetScreenCaptureUrl(Host));

    public void OnDeleteClick()
    {
        if (deletionRunning || saveHeroines <= 0 || slide is { IsDone: false })
        {
            return;
        }
        Play(sound01);
        Confirmation.ShowQuestion();
        imageWindow1.SetActive(true);
        imageWhite.SetActive(true);
    }

    public void OnNoClick()
    {
        if (deletionRunning)
        {
            return;
        }
        Play(sound01);
        imageWindow1.SetActive(false);
        imageWhite.SetActive(false);
    }

    /// <summary>Deletes the heroine on view: the slot is cleared, the later ones move down and the new count is written, all in one save.</summary>
    public void OnYesClick()
    {
        if (deletionRunning || saveHeroines <= 0)
        {
            return;
        }
        deletionRunning = true;
        Play(sound01);
        Confirmation.ShowDeleting();
        var prefs = Host.Prefs;
        HeroineSlots.ClearSlot(prefs, select_no);
        saveHeroines--;
        for (var c = select_no; c < saveHeroines; c++)
        {
            HeroineSlots.MoveDown(prefs, c);
        }
        SavedState.Heroines.Write(prefs, saveHeroines);
        prefs.Save();
        var next = saveHeroines != 0 ? 2 : 1;
        _isFadeMode = 4;
        fade.Range = 0f;
        fade.FadeIn(DeleteFadeTime, () => _isFadeMode = next);
    }

    public void OnBackClick()
    {
        if (!deletionRunning)
        {
            GoBack(audioSource, sound01);
        }
    }

    /// <summary>One step a frame of the deletion: reload under the cover, uncover, close; or, with none left, the all-deleted window.</summary>
    private void StepDeletion()
    {
        switch (_isFadeMode)
        {
            case 2:
                if (select_no >= saveHeroines)
                {
                    select_no = saveHeroines - 1;
                }
                SetLabel();
                doLoadBookMarkImage(select_no);
                _isFadeMode = 4;
                fade.FadeOut(DeleteFadeTime, () => _isFadeMode = 5);
                break;
            case 5:
                imageWindow1.SetActive(false);
                imageWhite.SetActive(false);
                _isFadeMode = 0;
                deletionRunning = false;
                break;
            case 1:
                imageWindow2.SetActive(true);
                foreach (var hidden in new[] { imageWindow1, imageTextWindow, imageResultName.Object, imageResultText.Object, imageRibbon, button1, button2, button3 })
                {
                    hidden.SetActive(false);
                }
                // The cover stays: the window sits above it, and its back button is the way out.
                _isFadeMode = 4;
                deletionRunning = false;
                break;
        }
    }
}
