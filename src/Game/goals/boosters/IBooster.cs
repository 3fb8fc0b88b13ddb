using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Profile;

namespace Wendelmoor.Goals.Boosters;

/// <summary>A one-shot aid the player spends from the inventory: a template in the registry whose logic the booster runner plays.</summary>
public abstract class IBooster : ILiveContent, ISounded, IAnimated
{
    public const string KeyPrefix = "booster/item/{0}/";
    public const string TitleKey = KeyPrefix + "title", DescriptionKey = KeyPrefix + "description", FirstMessageKey = KeyPrefix + "1message";

    /// <summary>Whether the booster's title and description come from the language file.</summary>
    public bool localized;

    public ContentAnimator? animator;
    public ContentSound? sound;

    /// <summary>The item the booster spends; set on the template.</summary>
    public ItemID itemID;

    public string icon = "";
    public string title = "", description = "";

    public override void Initialize()
    {
        base.Initialize();
        animator = GetComponent<ContentAnimator>();
        sound = GetComponent<ContentSound>();
    }

    public virtual IEnumerable<string> GetSoundNames() => [];

    public virtual IEnumerable<string> GetAnimationNames() => [];

    /// <summary>What the booster does on the board.</summary>
    public abstract IEnumerator Logic();

    /// <summary>The message shown the first time the booster is used.</summary>
    public virtual string FirstMessage() => LocalizationAssistant.Text(FirstMessageLocalizedKey());

    public virtual IEnumerable<string> RequriedLocalizationKeys()
    {
        yield return FirstMessageLocalizedKey();
        if (!localized)
            yield break;
        yield return Key(TitleKey);
        yield return Key(DescriptionKey);
    }

    public string FirstMessageLocalizedKey() => Key(FirstMessageKey);

    protected string Key(string format) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, itemID);
}
