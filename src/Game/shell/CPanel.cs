using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>One panel of the interface: it shows at once and hides through its hide clip, which runs in real time whatever the game's time scale.</summary>
public sealed class CPanel : Component
{
    static CPanel() => BootResets.Register(static () => uiAnimation = 0);

    bool _isPlaying;

    /// <summary>How many panels are playing a clip right now; page changes wait for none.</summary>
    public static int uiAnimation { get; private set; }

    /// <summary>A frozen panel stays as it is through page changes; enabling the panel thaws it.</summary>
    public bool freez;

    /// <summary>The clip that hides the panel; empty hides it at once.</summary>
    public string hide = "";

    /// <summary>The clip the scene names for showing; the panel's own arrival plays on its clip player when it is switched on.</summary>
    public string show = "";

    public string currentClip { get; private set; } = "";

    public ClipPlayer? anim { get; private set; }

    public bool isPlaying
    {
        get => _isPlaying;
        private set
        {
            if (_isPlaying == value)
                return;
            _isPlaying = value;
            uiAnimation += value ? 1 : -1;
        }
    }

    protected override void OnCreated() => anim = GetComponent<ClipPlayer>();

    protected override void OnEnabled() => freez = false;

    /// <summary>Shows or hides the panel; hiding plays the hide clip unless asked to be immediate.</summary>
    public void SetVisible(bool visible, bool immediate)
    {
        if (Node.ActiveSelf == visible)
            return;
        currentClip = "";
        if (visible)
        {
            Node.SetActive(true);
            return;
        }
        if (string.IsNullOrEmpty(hide))
        {
            Node.SetActive(false);
            return;
        }
        currentClip = hide;
        if (immediate || !Node.ActiveInHierarchy)
        {
            anim?.Stop();
            SampleEnd(hide);
            Node.SetActive(false);
        }
        else
            Play(hide);
    }

    /// <summary>Starts the clip routine with a clip.</summary>
    public void Play(string clip) => StartRoutine(ClipRoutine(clip));

    /// <summary>Starts the clip routine unless one runs already.</summary>
    public void PlayClip(string clip)
    {
        if (!isPlaying)
            Play(clip);
    }

    /// <summary>Steps the clip by hand on real time, capped like a game frame, so a paused game still closes its panels.</summary>
    IEnumerator ClipRoutine(string clip)
    {
        if (anim?[clip] is not { } state)
        {
            Log.Warning($"{Node.Path} has no clip \"{clip}\".");
            if (clip == hide)
                Node.SetActive(false);
            yield break;
        }
        isPlaying = true;
        try
        {
            anim.Stop();
            state.Time = 0f;
            while (state.Time < state.Length)
            {
                state.Time = MathF.Min(state.Length, state.Time + MathF.Min(Time.RealDelta, Time.MaxDelta));
                state.Apply();
                yield return Wait.Frame;
            }
            isPlaying = false;
            if (clip == hide)
                Node.SetActive(false);
        }
        finally
        {
            isPlaying = false;
        }
    }

    void SampleEnd(string clip)
    {
        if (anim?[clip] is not { } state)
            return;
        state.Time = state.Length;
        state.Apply();
    }
}
