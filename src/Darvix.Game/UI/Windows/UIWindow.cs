using Darvix.Engine.Core;
using Darvix.Engine.Objects;
using Darvix.Engine.Widgets;
using Darvix.Foundation;

namespace Darvix.UI;

/// <summary>The base of every screen and popup: made once for its scene, then shown and hidden by its manager.</summary>
public partial class UIWindow : Component
{
    /// <summary>The popup index of a window that is not shown.</summary>
    public const int NULL_INDEX = -1;

    private const float TallScreenRatio = 1.6f;

    private bool calledDestroyDelayed;
    private PopupFit? popupFit;

    /// <summary>What a dialog does once the player has confirmed it.</summary>
    public delegate void Delegate();

    /// <summary>The stack that a window is shown on.</summary>
    public enum DEPTH_LEVEL
    {
        /// <summary>Full screens, which every popup blurs.</summary>
        FORCE_IN,

        /// <summary>Popups.</summary>
        WINDOW,

        /// <summary>Dialogs, above all popups.</summary>
        SYSTEM,
    }

    public static SimpleAudioClipArray clipPopup { get; } = SimpleAudioClipArray.Numbered("SFX/sfx_appearingBlocks", 5);

    public WINDOW_HANDLE HWND { get; set; } = WINDOW_NONE;

    /// <summary>The manager that made the window; set before <see cref="OnCreate"/>.</summary>
    public UIWindowManager windowManager { get; private set; } = null!;

    /// <summary>Whether the back key may close the window.</summary>
    public bool IsEscapeWindow { get; set; }

    public DEPTH_LEVEL depthLevel { get; set; }

    /// <summary>The draw depth that the manager handed out last.</summary>
    public int popupIndex { get; set; } = NULL_INDEX;

    /// <summary>True from <see cref="Show"/> until <see cref="Hide"/>, and so false while the window fades out.</summary>
    public bool Visible { get; private set; }

    public virtual void Create(UIWindowManager wndManager, DEPTH_LEVEL depthLevel, bool escapable)
    {
        windowManager = wndManager;
        this.depthLevel = depthLevel;
        if (depthLevel == DEPTH_LEVEL.FORCE_IN)
        {
            SceneUtil.SetLayerRecursively(Object, nameof(UIWindowManager.CAMERA_TYPE.CAMERA_SHUTTER_IN));
        }

        if (enableTween)
        {
            AddTween(tweenType);
        }

        IsEscapeWindow = escapable;
        OnCreate();
        SetPopupIndex(NULL_INDEX);
        SetAnchor();
    }

    /// <summary>For the manager alone; all other code goes through <see cref="UIWindowManager.Show"/>.</summary>
    public virtual bool Show(int popupIndex)
    {
        if (Visible)
        {
            return false;
        }

        DestroyDelayed();
        Visible = true;
        OnShow();
        Object.Active = true;
        SetPopupIndex(popupIndex);
        OnShowed();

        // A hook may have hidden the window again.
        FadeTo(Visible);
        return true;
    }

    /// <summary>For the manager alone; all other code goes through <see cref="UIWindowManager.Hide"/> or <see cref="SelfHide"/>.</summary>
    public virtual void Hide()
    {
        if (!Visible)
        {
            return;
        }

        FadeTo(shown: false);
        After(tweenDuration, DestroyDelayed);
        Visible = false;
        calledDestroyDelayed = true;
    }

    /// <summary>Completes a pending hide. The object is switched off and kept for the next show.</summary>
    public void DestroyDelayed()
    {
        if (!calledDestroyDelayed)
        {
            return;
        }

        calledDestroyDelayed = false;
        OnHide();

        // The hook may have shown the window again.
        if (!Visible)
        {
            SetPopupIndex(NULL_INDEX);
            Object.Active = false;
        }
    }

    /// <summary>What the back key does.</summary>
    public virtual void Escape()
    {
        if (IsEscapeWindow)
        {
            clipPopup.Play();
            SelfHide();
        }
    }

    public virtual void SelfHide()
    {
        if (windowManager is null)
        {
            Debug.LogError("windowManager is null");
            return;
        }

        windowManager.Hide(HWND);
    }

    /// <summary>Applies an index that the manager has handed out anew.</summary>
    public virtual void ProcessingPopupIndex(int popupIndex) => SetPopupIndex(popupIndex);

    public void SetPopupIndex(int popupIndex)
    {
        this.popupIndex = popupIndex;
        Object.Require<Panel>().Depth = popupIndex;
        Transform.LocalPosition = new Vector3(0, 0, -3 - popupIndex);
    }

    /// <summary>Moves "AnchorTop" and "AnchorBottom" to the edges of a tall screen.</summary>
    public void SetAnchor()
    {
        var ratio = Screen.Size.Y / Screen.Size.X;
        if (ratio > TallScreenRatio)
        {
            var top = new Vector3(0, MathF.Round(ratio * Instance.SCREEN_RESOLUTION_WITH / 2), 0);
            Object.Find("AnchorTop")?.Transform.LocalPosition = top;
            Object.Find("AnchorBottom")?.Transform.LocalPosition = -top;
        }
    }

    /// <summary>Once, at registration: find widgets, bind buttons, write fixed texts.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>At each show, before the object is switched on: refresh the contents.</summary>
    /// <summary>Fits the frame of a kit popup to what it shows now, with its row of buttons just below.</summary>
    protected void FitPopup(string buttons = "ok") => (popupFit ??= new(Object, buttons)).Apply();

    protected virtual void OnShow()
    {
    }

    /// <summary>At each show, after the object is switched on: start routines and tweens.</summary>
    protected virtual void OnShowed()
    {
    }

    /// <summary>When the fade-out has ended, before the object is switched off.</summary>
    protected virtual void OnHide()
    {
    }

    /// <summary>A window that is fading out swallows touches, so the second half of a double click does nothing.</summary>
    private void FadeTo(bool shown)
    {
        Object.Require<Panel>().TakesInput = shown;
        if (enableTween)
        {
            PlayTween(forward: shown);
        }
    }
}
