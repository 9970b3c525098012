/*
 * Checks that DeviceId.Get creates a random identifier, stores it in the given folder and returns
 * the stored one on later calls. Each test works in its own TempFolder and compares the result
 * with the file on disk.
 */
using ZanyxMerge.Platform.Tests.Storage;

namespace ZanyxMerge.Platform.Tests.Device;

public class DeviceIdTests
{
    private static bool IsHex32(string id) => id.Length == 32 && id.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    [Fact]
    public void The_first_call_makes_a_random_identifier_and_keeps_it_in_the_data_folder()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();

        var id = DeviceId.Get(first.Path);

        Assert.True(IsHex32(id), id);
        Assert.Equal(id, File.ReadAllText(first.File(DeviceId.FileName)));
        // The same folder written with a trailing separator must lead to the same stored file.
        Assert.Equal(id, DeviceId.Get(first.Path + Path.DirectorySeparatorChar));
        Assert.DoesNotContain(Environment.MachineName, id, StringComparison.OrdinalIgnoreCase);
        // A second folder on the same machine gets another identifier, so the value belongs to the
        // folder's file.
        Assert.NotEqual(id, DeviceId.Get(second.Path));
    }

    /// <summary>
    /// A trailing newline is tolerated and stripped; malformed or empty content is replaced, and
    /// the new identifier is written back.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef\n", "0123456789abcdef0123456789abcdef")]
    [InlineData("my-laptop", null)]
    [InlineData("", null)]
    public void A_stored_identifier_is_kept_when_well_formed_and_replaced_otherwise(string stored, string? kept)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(DeviceId.FileName), stored);

        var id = DeviceId.Get(folder.Path);

        if (kept is not null) Assert.Equal(kept, id);
        else Assert.True(IsHex32(id) && File.ReadAllText(folder.File(DeviceId.FileName)) == id, id);
    }
}
