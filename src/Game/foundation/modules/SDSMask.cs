using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>Keeps its object only in a build that carries every module it names.</summary>
public sealed class SDSMask : Component
{
    public string[] requirements = [];

    protected override void OnCreated()
    {
        if (!Exists(Content.main))
        {
            Log.Error("Content manager is not found");
            return;
        }
        if (requirements.Any(symbol => !Content.main.SDSymbols.Contains(symbol)))
            Node.Destroy();
    }
}
