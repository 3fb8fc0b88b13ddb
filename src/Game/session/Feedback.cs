using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

/// <summary>Shows and sounds the rules' named praise over the board and adds its points; praise that comes while the last still shows only adds points.</summary>
public sealed class Feedback : AssistantBase<Feedback>
{
    /// <summary>Plays the praise's arrival and leaving; its default clip is the one played.</summary>
    public ClipPlayer? animation;
    public Label? text;

    /// <summary>Praises by the name of an entry of the current rule's bonus list; an unknown name does nothing.</summary>
    public static void Play(string name)
    {
        if (SessionInfo.current is not { rule: { } rule } session || rule.scoreBonus.Find(entry => entry.name == name) is not { } bonus)
            return;
        session.AddScorePoint(bonus.score);
        if (Exists(main) && main.Node.ActiveInHierarchy)
            main.StartRoutine(main.Show(bonus));
    }

    private IEnumerator Show(ScoreBonus bonus)
    {
        if (animation is null || animation.IsPlaying())
            yield break;
        if (text is not null)
            text.Text = Utils.FormatText(bonus.text, "{0}");
        AudioAssistant.PlayOneShot(bonus.clip);
        animation.Play();
        while (animation.IsPlaying())
            yield return null;
    }
}
