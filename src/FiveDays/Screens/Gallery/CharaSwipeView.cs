/*
 * Turns pointer drags into sideways movement of one view and decides on release whether the move
 * counts as a change. OnDragBegin, OnDrag and OnDragEnd run in that order, and the last two do
 * nothing unless a begin was accepted. The owner sets the view and callback first, and can block
 * dragging with SetStopDrag while it animates the view itself.
 */
using System.Numerics;

namespace FiveDays.Ui;

/// <summary>
/// Lets the player drag a character view sideways: a drag that leaves it more than half a world
/// unit to either side reports a change of character to its owner; a shorter one springs back.
/// </summary>
public sealed class CharaSwipeView : Component
{
    private const float ChangeDistance = 0.5f;

#pragma warning disable IDE1006 // the game's own names
    private SceneObject? _targetCharaView;
    private Vector3 _defaultPos;
    private float _lastPosX;
    /// <summary>
    /// The view's own world x after the latest drag step, which the release is judged by; _lastPosX
    /// is the pointer's.
    /// </summary>
    private float _lastPosX2;
    private Action<bool>? _didChangeCallBack;
    private bool _isStopDrag;
    private bool _isBeginOn;
#pragma warning restore IDE1006

    public void SetCharaView(SceneObject view)
    {
        // The rest position comes from the first view only, so that one must be at rest when it is
        // passed in.
        if (_targetCharaView is null)
        {
            _defaultPos = view.Transform.Position;
        }
        _targetCharaView = view;
    }

    public void SetCharaChangeCallBack(Action<bool> callBack) => _didChangeCallBack = callBack;

    public void SetStopDrag(bool isStopOn) => _isStopDrag = isStopOn;

    public void OnDragBegin()
    {
        if (_targetCharaView is null || _isStopDrag)
        {
            return;
        }
        _isBeginOn = true;
        _lastPosX = PointerWorldX();
    }

    public void OnDrag()
    {
        if (_targetCharaView is null || _isStopDrag || !_isBeginOn)
        {
            return;
        }
        var x = PointerWorldX();
        var view = _targetCharaView.Transform;
        // Adds only the pointer's movement since the last event, so the view does not jump to the
        // pointer when grabbed off centre.
        view.Position = view.Position with { X = view.Position.X + (x - _lastPosX) };
        _lastPosX = x;
        _lastPosX2 = view.Position.X;
    }

    public void OnDragEnd()
    {
        if (_isStopDrag || !_isBeginOn)
        {
            return;
        }
        // Positive means dragged left: from rest at 0 to -0.8 gives 0.8, which reports true.
        // Exactly 0.5 either way springs back. After a report the view is left where it is, for
        // the callback to move.
        var d = _defaultPos.X - _lastPosX2;
        if (d > ChangeDistance)
        {
            _didChangeCallBack?.Invoke(true);
        }
        else if (d < -ChangeDistance)
        {
            _didChangeCallBack?.Invoke(false);
        }
        else if (_targetCharaView is not null)
        {
            _targetCharaView.Transform.Position = _defaultPos;
        }
        _isBeginOn = false;
    }

    private float PointerWorldX() => Host.MainCamera.ScreenToWorld(new Vector3(Input.PointerPosition, 0f)).X;
}
