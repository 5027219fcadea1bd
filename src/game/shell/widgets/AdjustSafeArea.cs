using System.Numerics;
using Korvane.Engine;

namespace Korvane.Shell;

/// <summary>Fits its rectangle's anchors to the screen's safe area on the chosen edges.</summary>
public sealed class AdjustSafeArea : Component
{
    [Flags]
    public enum Edge
    {
        Left = 1,
        Right = 2,
        Top = 4,
        Bottom = 8,
    }

    public Edge controlEdges = (Edge)(-1);
    public Rect lastSafeArea;
    public (int Width, int Height) lastResolution;
    public Edge lastControlEgdes;

    /// <summary>Fits the rectangle, unless nothing changed since the last fit and <paramref name="force"/> is false.</summary>
    public void Apply(bool force = false)
    {
        var rect = RectTransform;
        var safeArea = Screen.SafeArea;
        var w = Screen.Width;
        var h = Screen.Height;
        // A minimised window reports a zero size; fitting to it would divide by zero.
        if (rect is null || w == 0 || h == 0 || safeArea.Width == 0f || safeArea.Height == 0f)
        {
            return;
        }

        if (!force
            && rect.AnchorMax.LengthSquared() >= 9.9999994e-11f
            && safeArea == lastSafeArea
            && (w, h) == lastResolution
            && controlEdges == lastControlEgdes)
        {
            return;
        }

        lastSafeArea = safeArea;
        lastResolution = (w, h);
        lastControlEgdes = controlEdges;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;

        // The safe area is measured from the top-left, as the canvas is, so Top limits the
        // smaller anchor y and Bottom the larger.
        rect.AnchorMin = new Vector2(
            controlEdges.HasFlag(Edge.Left) ? safeArea.X / w : 0f,
            controlEdges.HasFlag(Edge.Top) ? safeArea.Y / h : 0f);
        rect.AnchorMax = new Vector2(
            controlEdges.HasFlag(Edge.Right) ? (safeArea.X + safeArea.Width) / w : 1f,
            controlEdges.HasFlag(Edge.Bottom) ? (safeArea.Y + safeArea.Height) / h : 1f);
    }

    protected override void OnEnable() => Apply(force: true);

    protected override void Update() => Apply();
}
