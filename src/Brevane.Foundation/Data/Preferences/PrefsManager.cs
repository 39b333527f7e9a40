/*
 * Reads and writes preferences through Device.Current.Preferences and announces writes that alter
 * a value. The typed setters, apart from SetString, run through Set, which reads the old value,
 * writes the new one, then calls the key's own callbacks and after them sigPrefValueChanged.
 * Secured values pass through Encrypt and GetSecured under a password made of the install's key,
 * the configured private key and the preference's key. Typed access also records the key's type in
 * a shared lookup, which a StaticState reset clears together with the callbacks and the cached
 * install key.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Brevane.Foundation.Data.Preferences;

/// <summary>Typed access to the device's preferences, plain or encrypted, with a signal for every real change.</summary>
public static class PrefsManager
{
    /// <summary>
    /// The entry that holds this install's key. Losing or replacing it changes the password of the
    /// secured entries, so those written earlier no longer give back their values.
    /// </summary>
    private const string PublicKeyName = "PublicKey";
    private const string PublicKeyAlphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
    private const int PublicKeyLength = 32;

    private static readonly StaticSignal<Action<string, PrefPrimitive>> _sigPrefValueChanged = new();
    private static readonly StaticSignal<Action<string>> _sigPrefValueDeleted = new();

    public static Action<string, PrefPrimitive>? sigPrefValueChanged
    {
        get => _sigPrefValueChanged.Handlers;
        set => _sigPrefValueChanged.Handlers = value;
    }

    public static Action<string>? sigPrefValueDeleted
    {
        get => _sigPrefValueDeleted.Handlers;
        set => _sigPrefValueDeleted.Handlers = value;
    }

    /// <summary>
    /// A value turns null once the last callback of its key is removed, so the call site has to
    /// allow for null as well as for a missing key.
    /// </summary>
    private static readonly Dictionary<string, Action<string>?> _valueChangedSignals = [];
    private static readonly Dictionary<string, PrefPrimitive> _keysLookup = [];
    private static string _publicKey = "";

    /// <summary>
    /// Runs once, before the class is first used and after the field initialisers have built the
    /// collections that the reset clears.
    /// </summary>
    static PrefsManager() => StaticState.OnReset(() =>
    {
        _valueChangedSignals.Clear();
        _keysLookup.Clear();
        _publicKey = "";
    });

    public static IReadOnlyDictionary<string, PrefPrimitive> KeysLookup => _keysLookup;

    public static float GetFloat(string key, float defaultValue = 0)
    {
        UpdateKeyLookup(key, PrefPrimitive.Float);
        return Device.Current.Preferences.GetFloat(key, defaultValue);
    }

    public static double GetDouble(string key, double defaultValue = 0)
    {
        UpdateKeyLookup(key, PrefPrimitive.Double);
        // The caller's default covers only an absent entry. Text that is present but does not
        // parse gives 0.
        if (!HasKey(key))
        {
            return defaultValue;
        }

        var text = GetStringInternal(key);
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        UpdateKeyLookup(key, PrefPrimitive.Int);
        return Device.Current.Preferences.GetInt(key, defaultValue);
    }

    public static bool GetBool(string key, bool defaultValue = false)
    {
        UpdateKeyLookup(key, PrefPrimitive.Bool);
        // The default travels as 1 or 0 like a stored flag, and a stored number other than 0
        // counts as true.
        return Device.Current.Preferences.GetInt(key, defaultValue ? 1 : 0) != 0;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        UpdateKeyLookup(key, PrefPrimitive.String);
        return GetStringInternal(key, defaultValue);
    }

    public static void SetFloat(string key, float value) =>
        Set(key, PrefPrimitive.Float, value, GetFloat, () => Device.Current.Preferences.SetFloat(key, value));

    /// <summary>
    /// The invariant culture must match the one in GetDouble: 1.5 is stored as "1.5" even where the
    /// device's language writes "1,5".
    /// </summary>
    public static void SetDouble(string key, double value) =>
        Set(key, PrefPrimitive.Double, value, GetDouble,
            () => SetStringInternal(key, value.ToString(CultureInfo.InvariantCulture)));

    public static void SetInt(string key, int value) =>
        Set(key, PrefPrimitive.Int, value, GetInt, () => Device.Current.Preferences.SetInt(key, value));

    public static void SetBool(string key, bool value) =>
        Set(key, PrefPrimitive.Bool, value, GetBool, () => Device.Current.Preferences.SetInt(key, value ? 1 : 0));

    /// <summary>Unlike the other types, an absent text counts as empty, so storing an empty one is no change.</summary>
    public static void SetString(string key, string value)
    {
        var old = GetString(key);
        SetStringInternal(key, value);
        if (old != value)
        {
            OnPrefValueChanged(key, PrefPrimitive.String);
        }
    }

    /// <summary>
    /// A float widens to a double exactly, so narrowing it again returns the number that was
    /// stored.
    /// </summary>
    public static float GetSecuredFloat(string key, float defaultValue = 0) =>
        (float)GetSecuredNumber(key, PrefPrimitive.SecuredFloat, defaultValue);

    public static double GetSecuredDouble(string key, double defaultValue = 0) =>
        GetSecuredNumber(key, PrefPrimitive.SecuredDouble, defaultValue);

    public static int GetSecuredInt(string key, int defaultValue = 0) =>
        (int)GetSecuredNumber(key, PrefPrimitive.SecuredInt, defaultValue);

    /// <summary>
    /// Only exactly 1, which SetSecuredBool stores for true, reads as true. GetBool, in contrast,
    /// accepts any number but 0.
    /// </summary>
    public static bool GetSecuredBool(string key, bool defaultValue = false) =>
        GetSecuredNumber(key, PrefPrimitive.SecuredBool, defaultValue ? 1 : 0) == 1;

    public static string GetSecuredString(string key, string defaultValue = "") =>
        GetSecured(key, PrefPrimitive.SecuredString, defaultValue, Encoding.UTF8.GetString);

    public static void SetSecuredFloat(string key, float value) =>
        Set(key, PrefPrimitive.SecuredFloat, value, GetSecuredFloat, () => SetSecuredNumber(key, value));

    public static void SetSecuredDouble(string key, double value) =>
        Set(key, PrefPrimitive.SecuredDouble, value, GetSecuredDouble, () => SetSecuredNumber(key, value));

    public static void SetSecuredInt(string key, int value) =>
        Set(key, PrefPrimitive.SecuredInt, value, GetSecuredInt, () => SetSecuredNumber(key, value));

    public static void SetSecuredBool(string key, bool value) =>
        Set(key, PrefPrimitive.SecuredBool, value, GetSecuredBool, () => SetSecuredNumber(key, value ? 1 : 0));

    /// <summary>
    /// This goes through Set, so a first write of empty text is announced, unlike in SetString.
    /// </summary>
    public static void SetSecuredString(string key, string value) =>
        Set(key, PrefPrimitive.SecuredString, value, GetSecuredString, () => SetStringInternal(key, EncryptValue(key, value)));

    public static string EncryptValue(string key, double value)
    {
        // The byte order is fixed so that GetSecuredNumber can read the value on any machine. The
        // 8 bytes are padded to one 16-byte cipher block, which becomes 24 Base64 characters.
        var plain = new byte[sizeof(double)];
        BinaryPrimitives.WriteDoubleLittleEndian(plain, value);
        return Encrypt(key, plain);
    }

    public static string EncryptValue(string key, string value) => Encrypt(key, Encoding.UTF8.GetBytes(value));

    /// <summary>Loads this install's key, creating it on first use.</summary>
    public static void CheckPublicKey()
    {
        if (!HasKey(PublicKeyName))
        {
            // Written raw, so the install's key neither enters the type lookup nor raises a change
            // signal.
            SetStringInternal(PublicKeyName, RandomNumberGenerator.GetString(PublicKeyAlphabet, PublicKeyLength));
        }

        // Read again on each call, so after ResetAll the next secured access takes up the newly
        // created key and not a stale cached one.
        _publicKey = GetStringInternal(PublicKeyName);
    }

    public static bool HasKey(string key) => Device.Current.Preferences.HasKey(key);

    public static void DeleteKey(string key)
    {
        // The key's callbacks and recorded type stay in place. The signal below is raised even if
        // there was no entry, and the key's own change callbacks are not called.
        Device.Current.Preferences.DeleteKey(key);
        sigPrefValueDeleted?.Invoke(key);
    }

    /// <summary>
    /// The install's key goes too, and the next secured access creates another. No deletion signals
    /// are raised.
    /// </summary>
    public static void ResetAll() => Device.Current.Preferences.DeleteAll();

    /// <summary>
    /// Raw access that records no type. Doubles and encrypted values are stored as text, and going
    /// through GetString would register their keys as String.
    /// </summary>
    public static string GetStringInternal(string key, string defaultValue = "") =>
        Device.Current.Preferences.GetString(key, defaultValue);

    public static void SetStringInternal(string key, string value) => Device.Current.Preferences.SetString(key, value);

    /// <summary>
    /// A key without callbacks yields null, and null plus a callback is that callback. Adding the
    /// same one twice makes it run twice.
    /// </summary>
    public static void AddChangedCallback(string key, Action<string> callback) =>
        _valueChangedSignals[key] = _valueChangedSignals.GetValueOrDefault(key) + callback;

    public static void RemoveChangedCallback(string key, Action<string> callback) =>
        _valueChangedSignals[key] = _valueChangedSignals.GetValueOrDefault(key) - callback;

    /// <summary>
    /// A key that has not been recorded gives None, the enumeration's zero value.
    /// </summary>
    public static PrefPrimitive GetPrimitiveType(string key) => _keysLookup.GetValueOrDefault(key);

    /// <summary>Records the first type that a key is used with, and reports any other.</summary>
    public static void UpdateKeyLookup(string key, PrefPrimitive primitive)
    {
        // The first type stays recorded and the access still goes ahead. GetInt("a") followed by
        // GetFloat("a") logs Int and Float, keeps Int, and logs again at the next GetFloat.
        if (!_keysLookup.TryAdd(key, primitive) && _keysLookup[key] != primitive)
        {
            Debug.LogErrorFormat(
                "PrefsManager: The key {0} is being used for more than one primitive type ({1} and {2})!",
                key, _keysLookup[key], primitive);
        }
    }

    private static void Set<T>(string key, PrefPrimitive primitive, T value, Func<string, T, T> read, Action write)
    {
        // The new value doubles as the default, so an absent entry reads as equal to it and only
        // the HasKey test reveals a first write. SetInt("a", 5) without an entry gets 5 as the old
        // value, yet still counts as a change.
        var old = read(key, value);
        // Asked after the read, which drops an entry that no longer decrypts.
        var changed = !HasKey(key) || !EqualityComparer<T>.Default.Equals(old, value);
        // Writes even when nothing changed, and before the callbacks, so a callback that reads the
        // key sees the new value.
        write();
        if (changed)
        {
            OnPrefValueChanged(key, primitive);
        }
    }

    private static void OnPrefValueChanged(string key, PrefPrimitive primitive)
    {
        _valueChangedSignals.GetValueOrDefault(key)?.Invoke(key);
        sigPrefValueChanged?.Invoke(key, primitive);
    }

    /// <summary>
    /// With fewer than 8 decrypted bytes the read throws an ArgumentOutOfRangeException, which
    /// GetSecured handles like any entry that does not decrypt.
    /// </summary>
    private static double GetSecuredNumber(string key, PrefPrimitive primitive, double defaultValue) =>
        GetSecured(key, primitive, defaultValue, plain => BinaryPrimitives.ReadDoubleLittleEndian(plain));

    private static void SetSecuredNumber(string key, double value) => SetStringInternal(key, EncryptValue(key, value));

    private static T GetSecured<T>(string key, PrefPrimitive primitive, T defaultValue, Func<byte[], T> decode)
    {
        UpdateKeyLookup(key, primitive);
        // Comes before the HasKey test, so even reading an absent entry creates the install's key
        // if there is none.
        var password = PasswordFor(key);
        if (!HasKey(key))
        {
            return defaultValue;
        }

        try
        {
            // Invalid Base64 throws a FormatException, and a wrong password usually shows up as
            // bad padding, a CryptographicException. Both lead to the default.
            return decode(Crypto.Decrypt(Convert.FromBase64String(GetStringInternal(key)), password));
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            Debug.LogWarning($"Error decrypting pref {key} - reverting to default value");
            // Deletes on the device directly, so sigPrefValueDeleted is not raised. Later reads
            // find no entry and return their default without another warning.
            Device.Current.Preferences.DeleteKey(key);
            return defaultValue;
        }
    }

    private static string Encrypt(string key, byte[] plain) => Convert.ToBase64String(Crypto.Encrypt(plain, PasswordFor(key)));

    private static string PasswordFor(string key)
    {
        // Must come first: _publicKey is empty until this has run, and again after a reset.
        CheckPublicKey();
        // Including the preference's key means that stored text copied to another key does not
        // give its value there. The order of the three parts belongs to the stored format, and
        // changing it would make existing entries unreadable.
        return _publicKey + CipherSettings.PrivateKey + key;
    }
}
