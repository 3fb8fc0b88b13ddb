using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>The vault's strip on the win page: shown and run as the page opens while the vault is offered, hidden otherwise.</summary>
public sealed class BankVaultWinStrip : Component
{
    public Node strip = null!;
    public BankVaultStep step = null!;

    protected override void OnEnabled()
    {
        var offered = BankVault.Instance is { isActive: true };
        strip.SetActive(offered);
        if (offered)
            StartRoutine(step.Run());
    }
}
