using System.Security.Cryptography;
using System.Text;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>The digest that names the device, against the published values and the system's own.</summary>
public sealed class Sha256Tests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void Gives_the_published_digests(string message, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(Sha256.HashData(Encoding.ASCII.GetBytes(message))));

    [Fact]
    public void Agrees_with_the_system_digest_at_every_length_round_the_block_edges()
    {
        var random = new Random(5);
        // 55, 56 and 64 bytes are where the padding takes a second block or a message fills one exactly.
        for (var length = 0; length <= 200; length++)
        {
            var message = new byte[length];
            random.NextBytes(message);
            Assert.Equal(SHA256.HashData(message), Sha256.HashData(message));
        }
    }

    [Fact]
    public void The_device_name_is_the_digest_it_always_was()
    {
        var names = Encoding.UTF8.GetBytes(Environment.MachineName + "\n" + Environment.UserName);
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(names).AsSpan(0, 16)), DeviceIdentity.OfThisMachine());
    }
}
