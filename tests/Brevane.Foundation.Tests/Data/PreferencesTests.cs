/*
 * Tests the typed preferences kept by PrefsManager and the wrappers around single keys: which
 * changes are reported, what type a key has, and how secured values are stored. The rig supplies a
 * launched game with its own data folder, and launching it again stands for a restart. Secured
 * values are also read and written in their stored form, to see what the encryption depends on.
 */
namespace Brevane.Foundation.Tests.Data;

public sealed class PreferencesTests : IDisposable
{
    private readonly DataRig _rig = new DataRig().Launch();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void OnlyRealChangesAreReportedToTheKeyAndThenToEveryone()
    {
        var changes = new List<string>();
        PrefsManager.sigPrefValueChanged += (key, primitive) => changes.Add($"{key} {primitive}");
        PrefInt count = "count";
        count.AddChangedCallback(_ => changes.Add($"own {count.Value}"));

        count.Value = 5;
        count.Value = 5;
        count.SetDefaultValue(8);
        PrefsManager.SetBool("flag", false);
        PrefsManager.SetString("text", "");
        PrefsManager.SetSecuredInt("secret", 0);
        PrefsManager.SetSecuredInt("secret", 0);

        // The key's own callback runs before the general signal. Repeating a value reports
        // nothing, nor does a default for a key that already has a value. A first false or 0 is
        // reported, a first empty string is not.
        Assert.Equal(["own 5", "count Int", "flag Bool", "secret SecuredInt"], changes);
    }

    [Fact]
    public void AKeyKeepsItsFirstType()
    {
        var language = new PrefEnum<Languages>("key") { EnumValue = Languages.French };
        // Reading the key as a float logs the clash but leaves the stored number alone. An enum is
        // stored as an int, here 9.
        PrefsManager.GetFloat("key");

        Assert.True(language == Languages.French);
        Assert.Equal((9, PrefPrimitive.Int), (PrefsManager.GetInt("key"), PrefsManager.GetPrimitiveType("key")));
        _rig.AssertLogged("The key key is being used for more than one primitive type (Int and Float)!");
    }

    [Fact]
    public void SecuredValuesOutlastARestartAndDifferByKeyAndByInstall()
    {
        new PrefSecuredString("name").Value = "Nöra";
        new PrefSecuredBool("flag").Value = true;
        var stored = PrefsManager.GetStringInternal("name");

        _rig.Launch();

        Assert.Equal(("Nöra", true), (PrefsManager.GetSecuredString("name"), PrefsManager.GetSecuredBool("flag")));
        // The same key and value encrypt to the same text after a restart. Another key changes it,
        // and so does ResetAll.
        Assert.Equal(stored, PrefsManager.EncryptValue("name", "Nöra"));
        Assert.NotEqual(stored, PrefsManager.EncryptValue("other", "Nöra"));
        PrefsManager.ResetAll();
        Assert.NotEqual(stored, PrefsManager.EncryptValue("name", "Nöra"));
    }

    [Theory]
    [InlineData("not base 64!")]
    [InlineData("AAAA")]
    [InlineData(null)]
    public void AnEntryThatDoesNotDecryptIsDroppedForTheDefault(string? entry)
    {
        // Null stands for an entry that is properly encrypted for this key but whose content is
        // not an int.
        PrefsManager.SetStringInternal("gold", entry ?? PrefsManager.EncryptValue("gold", "short"));

        Assert.Equal(7, PrefsManager.GetSecuredInt("gold", 7));
        // The bad entry is removed and the default of 7 is not stored in its place.
        Assert.False(PrefsManager.HasKey("gold"));
        _rig.AssertLogged("Error decrypting pref gold - reverting to default value");
    }

    // The expected bytes were worked out with other tools, from the cipher's parameters alone.
    [Fact]
    public void TheCipherIsAStoredFormat() =>
        Assert.Equal("2PjOJVH1R1MJRgY40ldewt==", Convert.ToBase64String(Crypto.Encrypt("harbour"u8.ToArray(), "password")));
}
