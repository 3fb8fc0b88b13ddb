namespace Vantrel.GameCore;

/// <summary>
/// Describes one optional module of the game: the symbol a build lists when it carries the module, and what the module
/// needs. A build's template registry holds the symbols of its enabled modules.
/// </summary>
public abstract class IScriptingDefineSymbol
{
    protected IScriptingDefineSymbol(bool enable) => this.enable = enable;

    public bool enable;

    public abstract string GetSybmol();

    public abstract string GetDescription();

    /// <summary>The module's page in the game's manual, for the modules that have one.</summary>
    public virtual string? GetQuillonLink() => null;

    /// <summary>One descriptor of every module, in declaration order.</summary>
    public static IReadOnlyList<IScriptingDefineSymbol> All() =>
        [.. Utils.FindInheritorTypes<IScriptingDefineSymbol>()
            .Where(type => !type.IsAbstract)
            .Select(type => (IScriptingDefineSymbol)Activator.CreateInstance(type)!)];

    /// <summary>The symbols of the enabled modules: what this build has.</summary>
    public static List<string> EnabledSymbols() => [.. All().Where(module => module.enable).Select(module => module.GetSybmol())];
}
