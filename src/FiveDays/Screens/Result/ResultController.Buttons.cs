using FiveDays.Engine.Ui;
using FiveDays.Game;
using FiveDays.Heroine;
using SNS;

namespace GodTouches;

public sealed partial class ResultController
{
    public const string MessageAlreadyKept = "彼女は登録済みです。";
    public const string MessageKept = "彼女一覧に追加しました";
    public const string MessageOncePerDay = "枠を増やせるのは1日に1度のみです。";

#pragma warning disable IDE1006 // the game's own names
    /// <summary>Whether the current heroine equals, field by field, one in any of the 30 slots.</summary>
    public bool doCheckSaveHeroines()
    {
        var current = HeroineSlots.LoadCurrent(Host.Prefs);
        for (var slot = 0; slot < SavedState.SlotCount; slot++)
        {
            if (HeroineSlots.LoadSlot(Host.Prefs, slot).Equals(current))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Stores the current heroine in the lowest free slot and the count one higher, landing with one
    /// save; false, with nothing written, when no slot is free.
    /// </summary>
    public bool doSaveHeroine(int count)
    {
        var prefs = Host.Prefs;
        if (HeroineSlots.FindFreeSlot(prefs) is not { } slot)
        {
            Host.Log.Warning($"no favourite slot is free although {count} are counted; nothing was stored");
            return false;
        }
        HeroineSlots.StoreSlot(prefs, slot, HeroineSlots.LoadCurrent(prefs));
        SavedState.Heroines.Write(prefs, count + 1);
        prefs.Save();
        return true;
    }
#pragma warning restore IDE1006

    public void OnLikeClick()
    {
        Play(sound02);
        var prefs = Host.Prefs;
        string message;
        if (doCheckSaveHeroines())
        {
            message = MessageAlreadyKept;
        }
        else
        {
            var count = FavoriteCounts.Used(prefs);
            var allowed = FavoriteCounts.Allowed(prefs);
            if (count < allowed)
            {
                if (!doSaveHeroine(count))
                {
                    return;
                }
                message = MessageKept;
            }
            else if (allowed >= SavedState.SlotCount)
            {
                return;
            }
            else if (SavedState.PlusAd.Read(prefs) == "1")
            {
                message = MessageOncePerDay;
            }
            else
            {
                SavedState.AdMode.Write(prefs, 1);
                prefs.Save();
                Open(imageWindow1);
                return;
            }
        }
        textWindow.Content = message;
        Open(imageWindow3);
    }

    public void OnRetryClick()
    {
        Play(sound02);
        SavedState.AdMode.Write(Host.Prefs, 2);
        Host.Prefs.Save();
        Open(imageWindow2);
    }

    public void OnTwitterClick()
    {
        Play(sound02);
        TwitterView.Share(Host, ShareText, null, TwitterView.GetScreenCaptureUrl(Host));
    }

    public void OnClickClose() => Close(imageWindow1);

    public void OnClickClose2() => Close(imageWindow3);

    public void OnClickClose3() => Close(imageWindow2);

    public void OnBackClick() => GoBack(audioSource, sound02);

    private void Open(SceneObject window)
    {
        window.SetActive(true);
        imageWhite.SetActive(true);
    }

    private void Close(SceneObject window)
    {
        Play(sound02);
        window.SetActive(false);
        imageWhite.SetActive(false);
    }

    /// <summary>
    /// Esc, or a press on the veil beside a window, closes the open window through its close handler;
    /// an offer's own buttons wait for its video, and a player must never be shut in. Without a
    /// window Esc presses back, once the buttons show.
    /// </summary>
    public void OnClickVeil()
    {
        if (imageWindow3.ActiveSelf)
        {
            OnClickClose2();
        }
        else if (imageWindow1.ActiveSelf)
        {
            OnClickClose();
        }
        else if (imageWindow2.ActiveSelf)
        {
            OnClickClose3();
        }
    }

    private void PressBackKey()
    {
        if (imageWhite.ActiveSelf)
        {
            OnClickVeil();
        }
        else if (btnBack.ActiveInHierarchy && btnBack.GetComponent<Button>() is { Interactable: true } back)
        {
            back.Press();
        }
    }
}
