namespace Wendelmoor.Session;

public sealed partial class SessionInfo
{
    /// <summary>The switches of one session, all on at the start; a tutorial step may turn them off.</summary>
    public sealed class Settings
    {
        /// <summary>In-level boosters may be used.</summary>
        public bool mBoostersEnable = true;

        /// <summary>The pre-level menu of single-use boosters is offered at the start.</summary>
        public bool sBoostersEnable = true;

        /// <summary>The session may be stored at its ordinary save points.</summary>
        public bool allowsToSave = true;

        /// <summary>The swap rule may show hints.</summary>
        public bool showHints = true;
    }
}
