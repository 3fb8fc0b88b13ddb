using System.Collections;
using System.Globalization;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>The vault's step of the winning sequence: the win's coins go into the vault, and the strip says so while the amount counts up.</summary>
/// <remarks>The winning sequence runs <see cref="Run"/> while the vault is offered (<see cref="BankVault.isActive"/>) and waits for it before it offers its next tap.</remarks>
public sealed class BankVaultStep
{
    public const string BounceClip = "Bounce";
    public const float CountSeconds = 1f;

    /// <summary>The strip's text.</summary>
    public Label strip = null!;

    /// <summary>The vault's amount, which counts up to the new one.</summary>
    public Label amount = null!;

    /// <summary>Plays "Bounce" on the amount.</summary>
    public ClipPlayer? amountAnim;

    /// <summary>The vault's sparkles.</summary>
    public ParticleSystem? burst;

    public static string AddedText(int coins) => $"{coins.ToString(CultureInfo.InvariantCulture)} coins added to the Zezuve Vezo!";

    /// <summary>Tops the vault up and shows it, in game time; does nothing while the vault is not offered.</summary>
    public IEnumerator Run()
    {
        if (BankVault.Instance is not { isActive: true } vault)
            yield break;
        var before = vault.currentAmount;
        vault.TopUpBankVault();
        var after = vault.currentAmount;
        strip.Text = after == before ? BankVaultInfo.FullText : AddedText(after - before);
        amount.Text = Text(before);
        var audio = AudioAssistant.main;
        if (SceneObject.Exists(audio))
            audio.PlayCheerClip();
        yield return Wait.Seconds(0.5f);
        if (after != before)
        {
            if (SceneObject.Exists(audio))
                audio.StartRoutine(audio.PlayCoinCountingShot(CountSeconds, 0.1f));
            for (var t = 0f; t < 1f; t += Time.Delta / CountSeconds)
            {
                amount.Text = Text((int)MathF.Round(before + (after - before) * SmoothStep(t)));
                yield return Wait.Frame;
            }
            amount.Text = Text(after);
        }
        burst?.Play();
        amountAnim?.Play(BounceClip);
        yield return Wait.Seconds(1f);
    }

    static float SmoothStep(float t) => t * t * (3f - 2f * t);

    static string Text(int coins) => coins.ToString(CultureInfo.InvariantCulture);
}
