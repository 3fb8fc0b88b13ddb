using System.Globalization;
using System.Xml;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Profile;

/// <summary>Keeps the profile in the stored settings as XML text beside its checksum, and reads it back only when the checksum holds.</summary>
/// <remarks>
/// A stored profile that is refused (its checksum differs or is missing, or its text is no readable profile) is copied
/// to <see cref="RejectedKey"/> before anything can overwrite it, so a player's lost progress can still be looked at.
/// </remarks>
public static partial class UserUtils
{
    public const string ProfileKey = "currentUser";
    public const string CheckSumKey = "currentUser@";
    public const string RejectedKey = ProfileKey + ".rejected";

    /// <summary>Stores the profile; the store is written at the end of this frame.</summary>
    public static void WriteProfileOnDevice(CurrentUser user)
    {
        var text = ToXml(user).ToString();
        Store.SetText(ProfileKey, text);
        Store.SetText(CheckSumKey, CheckSumText(text));
        Store.RequestSave();
    }

    /// <summary>Deletes the stored profile; its checksum stays, and with no text beside it is ignored.</summary>
    public static void RemoveProfileFromDevice()
    {
        Store.DeleteKey(ProfileKey);
        Store.RequestSave();
    }

    /// <summary>The stored profile, or a new one when none is stored or the stored one is refused.</summary>
    public static CurrentUser ReadProfileFromDevice()
    {
        if (!Store.HasKey(ProfileKey))
            return new CurrentUser();
        var text = Store.GetText(ProfileKey);
        var refusal = "its checksum does not match";
        if (Store.GetText(CheckSumKey) == CheckSumText(text))
        {
            try
            {
                return FromXml(Parse(text));
            }
            catch (Exception fault) when (fault is XmlException or FormatException or OverflowException or ArgumentOutOfRangeException)
            {
                refusal = fault.Message;
            }
        }
        Store.SetText(RejectedKey, text);
        Store.RequestSave();
        Log.Error($"The stored profile was refused ({refusal}); a new profile starts, and the refused text is kept under \"{RejectedKey}\".");
        return new CurrentUser();
    }

    static string CheckSumText(string text) => Utils.CheckSum(text).ToString(CultureInfo.InvariantCulture);

    static StoredSettings Store =>
        EngineLoop.Current?.Store ?? throw new InvalidOperationException("The profile is kept in the running engine's stored settings, and no engine runs.");
}
