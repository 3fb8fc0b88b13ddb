using System.Collections;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>The vault's strip on the win page: hidden until the winning sequence's vault step shows it and tops the vault up.</summary>
public sealed class BankVaultWinStrip : Component
{
    public Node strip = null!;
    public BankVaultStep step = null!;

    /// <summary>The step runs only while the vault is offered.</summary>
    public static bool Offered => BankVault.Instance is { isActive: true };

    protected override void OnEnabled() => strip.SetActive(false);

    /// <summary>Shows the strip and runs the vault's step to its end.</summary>
    public IEnumerator Run()
    {
        strip.SetActive(true);
        yield return step.Run();
    }

    public void Hide() => strip.SetActive(false);
}
