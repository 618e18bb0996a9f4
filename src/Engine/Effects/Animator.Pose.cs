using System.Numerics;
using Engine.UI;

namespace Engine.Effects;

public sealed partial class Animator
{
    private List<(Graphic Graphic, float Alpha)> _restAlphas = new();
    private bool _restCaptured;
    private Vector3 _restScale;
    private Vector3 _restPosition;
    private Vector2 _restAnchored;
    private float _restGroupAlpha;

    /// <summary>Scale as a multiple of the resting scale.</summary>
    public void SetScale(float factor) => Transform.LocalScale = _restScale * factor;

    /// <summary>Alpha as a multiple of the resting alpha: of the canvas group if the object has one, else of its widgets.</summary>
    public void SetAlpha(float alpha)
    {
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = _restGroupAlpha * alpha;
            return;
        }
        foreach (var (g, rest) in _restAlphas) g.Alpha = rest * alpha;
    }

    /// <summary>Offset from the resting place: a widget's anchored position (x, y), else the local position.</summary>
    public void SetOffset(Vector3 offset)
    {
        if (GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = _restAnchored + new Vector2(offset.X, offset.Y);
        else Transform.LocalPosition = _restPosition + offset;
    }

    private void CaptureRestIfNeeded()
    {
        if (_restCaptured) return;
        _restCaptured = true;
        _restScale = Transform.LocalScale;
        _restPosition = Transform.LocalPosition;
        _restAnchored = GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        _restGroupAlpha = GetComponent<CanvasGroup>()?.Alpha ?? 1f;
        _restAlphas.Clear();
        foreach (var c in GameObject.Components)
            if (c is Graphic g) _restAlphas.Add((g, g.Alpha));
    }

    private void RestorePose()
    {
        if (!_restCaptured) return;
        Transform.LocalScale = _restScale;
        if (GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = _restAnchored;
        // Only a move is undone: a camera shot starts from wherever the last one left the camera.
        else if (CurrentState?.Clip is MoveClip) Transform.LocalPosition = _restPosition;
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = _restGroupAlpha;
        foreach (var (g, rest) in _restAlphas) g.Alpha = rest;
    }
}
