/*
 * Runs a hint through scanning, finishing and tap-to-place, driven each frame by which hint
 * objects are active. While isDone is false, OnLateUpdate either lets ScanningPercent.Scan count
 * or calls Finish, which steps past 1 and starts the swap. SwapToTapHint fades the scan hint out,
 * then ShowTapHint grows the tap hint. When the scan hint comes back after that, BeginNewScan
 * restores the alphas and size that OnStart saved.
 */
namespace Zelvo.ARNote;

/// <summary>
/// A scanning hint that counts while the user scans and, once scanning is over, swaps itself for a tap-to-place hint that
/// grows into place. A new scan puts the scanning hint back as it first was, so that every scan shows it.
/// </summary>
public sealed class ScanningAnimationOnMovementPercent : Component
{
    const float Fade = 0.3f;

    public Curve? LoadingCurve;
    public Label? percentText;

    /// <summary>The hint is on while this is active.</summary>
    public SceneObject? scanHintText;

    public SceneObject? tapHint;
    public Canvas? CanvasToHide;
    public CanvasGroup? canvasGroupScanHint;
    public CanvasGroup? canvasGroupTapHint;
    public CanvasGroup? canvasGroupTapHintWithPanel;
    public RectTransform? tapHintRect;
    public Vector2 tapHintEndSize = new(320, 96);
    public SceneObject? tapHintVisibleGo;
    public SceneObject? scanHintVisibleGo;

    public bool gyroEnabled;
    public float percent;
    public bool isDone;
    public bool tapHintVisible;
    /// <summary>
    /// Set when the growing ends, or at once without a rect; until then OnLateUpdate does not fade
    /// the tap hint back in.
    /// </summary>
    public bool tapHintAnimationDone;
    /// <summary>
    /// Set by the first finishing step. It keeps the count finishing if the tap hint goes inactive
    /// midway, and BeginNewScan clears it.
    /// </summary>
    public bool objectPlaced;

    (float Scan, float Tap, float TapWithPanel) startAlphas;
    Vector2 tapHintStartSize;

    protected override void OnStart()
    {
        // Read before any fade changes them, as these are the values a new scan returns to.
        startAlphas = (canvasGroupScanHint?.Alpha ?? 1, canvasGroupTapHint?.Alpha ?? 0, canvasGroupTapHintWithPanel?.Alpha ?? 1);
        tapHintStartSize = tapHintRect?.SizeDelta ?? Vector2.Zero;
        tapHintVisibleGo.SetActiveIfNotNull(false);
        gyroEnabled = ScanningPercent.EnableGyro();
    }

    protected override void OnLateUpdate()
    {
        var hintOn = scanHintText?.ActiveInHierarchy == true;
        var tapHintActive = tapHint?.ActiveInHierarchy == true;
        if (!isDone)
        {
            // Scanning also goes on with both hints off, as long as finishing has not begun.
            if (hintOn || (!tapHintActive && !objectPlaced))
                percent = ScanningPercent.Scan(percent, LoadingCurve, gyroEnabled);
            else
                Finish();

            ScanningPercent.Show(percentText, percent);
            return;
        }

        // Reached only after the count is done, so an active scan hint here means that a new scan
        // has started.
        if (hintOn)
            BeginNewScan();
        else if (tapHintVisible && !tapHintActive && canvasGroupTapHintWithPanel is { } panel)
        {
            KillFades(canvasGroupTapHint);
            FadeTo(panel, 0, Fade);
        }

        // BeginNewScan clears both flags, so this cannot fade the tap hint in during the frame
        // that starts a new scan.
        if (tapHintAnimationDone && tapHintVisible && tapHintActive && (Below1(canvasGroupTapHint) || Below1(canvasGroupTapHintWithPanel)))
        {
            FadeTo(canvasGroupTapHint, 1, Fade);
            FadeTo(canvasGroupTapHintWithPanel, 1, Fade);
        }
    }

    void Finish()
    {
        objectPlaced = true;
        // Adds 0.01 to 0.05 a frame, so from 0.85 it takes between four and about sixteen frames
        // to pass 1; the value is then set to exactly 1 and the label reads 100%.
        percent = ScanningPercent.Finish(percent);
        if (percent <= 1)
            return;

        (isDone, percent) = (true, 1);
        SwapToTapHint();
    }

    void SwapToTapHint()
    {
        // FadeTo returns null without a group and no completion would follow, so the tap hint is
        // shown directly.
        if (canvasGroupScanHint is null)
        {
            ShowTapHint();
            return;
        }

        FadeTo(canvasGroupScanHint, 0, 0.2f)?.OnComplete(ShowTapHint);
    }

    void ShowTapHint()
    {
        tapHintVisibleGo.SetActiveIfNotNull(true);
        scanHintVisibleGo.SetActiveIfNotNull(false);
        tapHintVisible = true;
        if (tapHintRect is { } rect)
        {
            Tween.To(() => rect.SizeDelta, size => rect.SizeDelta = size, tapHintEndSize, 0.6f).For(rect)
                .OnComplete(() => tapHintAnimationDone = true);
        }
        else
            tapHintAnimationDone = true;

        FadeTo(canvasGroupTapHint, 1, Fade);
    }

    /// <summary>Undoes the swap: the scan hint shows again at full strength and the tap hint waits, small, as at the start.</summary>
    void BeginNewScan()
    {
        CanvasToHide?.Enabled = true;
        (objectPlaced, isDone, tapHintVisible, tapHintAnimationDone, percent) = (false, false, false, false, 0);
        // Fades are killed before the alphas are set, or they would overwrite them. It also stops
        // a running scan-hint fade from ending in ShowTapHint during the new scan.
        foreach (var group in (CanvasGroup?[])[canvasGroupScanHint, canvasGroupTapHint, canvasGroupTapHintWithPanel])
            KillFades(group);

        canvasGroupScanHint?.Alpha = startAlphas.Scan;
        canvasGroupTapHint?.Alpha = startAlphas.Tap;
        canvasGroupTapHintWithPanel?.Alpha = startAlphas.TapWithPanel;
        if (tapHintRect is { } rect)
        {
            // Ends the growing too, whose completion would set tapHintAnimationDone again.
            Tween.KillAll(rect);
            rect.SizeDelta = tapHintStartSize;
        }

        scanHintVisibleGo.SetActiveIfNotNull(true);
        tapHintVisibleGo.SetActiveIfNotNull(false);
    }

    /// <summary>
    /// A missing group counts as fully shown, so it never asks for a fade.
    /// </summary>
    static bool Below1(CanvasGroup? group) => group is not null && group.Alpha < 1;

    static void KillFades(CanvasGroup? group)
    {
        if (group is not null)
            Tween.KillAll(group);
    }

    static Tween? FadeTo(CanvasGroup? group, float alpha, float seconds) =>
        group is null ? null : Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds).For(group);
}
