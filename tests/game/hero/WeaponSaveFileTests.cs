/*
 * Sends a weapon record through the real encoding and a file in a temporary folder, and checks
 * that its list comes back unchanged.
 */
using Merrowin.Saves;
using Vorlyn.Tavrin.Tests.Saves;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Tests.Hero;

public sealed class WeaponSaveFileTests
{
    readonly SaveKit kit = new();

    [Theory]
    [InlineData("Bow FanBow")]
    [InlineData("FanBow")]
    [InlineData("")]
    public async Task A_record_read_from_a_save_file_holds_exactly_the_lists_of_the_file(string weapons)
    {
        var unlocked = weapons.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        using var folder = new TempFolder();
        var file = new LocalSaveWorker(folder.Path);
        var record = new WeaponSave { CurrentWeapon = "FanBow", UnlockedWeapons = [.. unlocked] };

        // Each round writes what the last one read, so a reader that added to a default list
        // instead of replacing it would show extra names.
        for (var start = 0; start < 3; start++)
        {
            await file.Write(kit.Encode(SaveKit.Model(record)), null);
            record = kit.Read(file).SaveModel!.Get<WeaponSave>();
        }

        Assert.Equal(unlocked, record.UnlockedWeapons);
    }
}
