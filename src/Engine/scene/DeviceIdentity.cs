using System.Text;

namespace Wendelmoor.Engine;

/// <summary>Names this device by a digest of its machine and account names, so the same device gives the same text in every run and reveals neither name.</summary>
public static class DeviceIdentity
{
    public static string OfThisMachine()
    {
        var names = Encoding.UTF8.GetBytes(Environment.MachineName + "\n" + Environment.UserName);
        return Convert.ToHexStringLower(Sha256.HashData(names).AsSpan(0, 16));
    }
}
