using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>Where one location of the level map stands: its template, its place in map order and the run of levels its slots hold.</summary>
public sealed record MapLocationInfo(Template template, int levelCount, int firstLevel, int lastLevel, int order);
