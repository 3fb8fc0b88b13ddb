namespace Wendelmoor.Engine;

/// <summary>Marks a static method without parameters that puts its class's statics back as a fresh process would have them; every boot calls it.</summary>
/// <remarks>Put the method beside the statics it resets. The boot finds them in the assemblies it is given, and calls them before the first scene is built.</remarks>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class ResetOnBootAttribute : Attribute;
