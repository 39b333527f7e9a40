namespace Brevane.Engine.Testing;

/// <summary>Installs a device with a temporary data folder and records what the game asks of its services.</summary>
public sealed class TestDevice : IDisposable, ILinkOpener, IHaptics, IBattery, IReminders
{
    private readonly string _root = Directory.CreateTempSubdirectory("brevane-").FullName;
    private readonly string _ownContent;

    /// <summary>A device with the shipped content, or with the content of another folder.</summary>
    public TestDevice(string? contentFolder = null)
    {
        _ownContent = Path.Combine(_root, "content");
        DataFolder = Directory.CreateDirectory(Path.Combine(_root, "data")).FullName;
        ContentFolder = contentFolder ?? Path.Combine(Repository.Root, "content");
        Installed = this;
        Restart();
    }

    /// <summary>The latest test device, until it is disposed.</summary>
    public static TestDevice? Installed { get; private set; }

    public string DataFolder { get; private set; }

    public string ContentFolder { get; private set; }

    /// <summary>Takes effect at the next <see cref="Restart"/>.</summary>
    public LaunchChoices Launch { get; set; } = new();

    /// <summary>Takes effect at the next <see cref="Restart"/>.</summary>
    public string SystemLanguage { get; set; } = "en-GB";

    public float BatteryLevel { get; set; } = 1;

    /// <summary>While set, every file that the game creates in its data folder fails to take its bytes.</summary>
    public bool DiskIsFull { get; set; }

    public List<string> OpenedLinks { get; } = [];

    public List<HapticKind> PlayedHaptics { get; } = [];

    public List<Reminder> ScheduledReminders { get; } = [];

    float IBattery.Level => BatteryLevel;

    /// <summary>A device whose content is only what the test writes.</summary>
    public static TestDevice WithEmptyContent()
    {
        var device = new TestDevice();
        device.ContentFolder = Directory.CreateDirectory(device._ownContent).FullName;
        device.Restart();
        return device;
    }

    /// <summary>Installs a fresh device on the same folders, which knows only what was written to disk.</summary>
    public void Restart() => Device.Current = new Device(DataFolder, ContentFolder)
    {
        HasSimulatedClock = true,
        Launch = Launch,
        SystemLanguage = SystemLanguage,
        Links = this,
        Haptics = this,
        Battery = this,
        Reminders = this,
        CreateDataFile = path => DiskIsFull ? new FullDiskFile(path) : DataFile.CreateNew(path),
    };

    /// <summary>From the next <see cref="Restart"/> on, uses the data folder of this name. The first is "data".</summary>
    public void UseDataFolder(string name) => DataFolder = Directory.CreateDirectory(Path.Combine(_root, name)).FullName;

    /// <summary>Writes a file of the content and gives its path. Shipped content is copied first, never changed.</summary>
    public string WriteContent(string relativePath, string text) =>
        ChangeContent(relativePath, path => File.WriteAllText(path, text));

    /// <inheritdoc cref="WriteContent(string, string)"/>
    public string WriteContent(string relativePath, byte[] bytes) =>
        ChangeContent(relativePath, path => File.WriteAllBytes(path, bytes));

    /// <summary>Takes a file out of the content, which is copied first as for writing.</summary>
    public void RemoveContent(string relativePath) => ChangeContent(relativePath, File.Delete);

    public void Dispose()
    {
        Installed = Installed == this ? null : Installed;
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    bool ILinkOpener.Open(Uri link)
    {
        OpenedLinks.Add(link.OriginalString);
        return true;
    }

    void IHaptics.Play(HapticKind kind, bool fallBackToVibration) => PlayedHaptics.Add(kind);

    void IReminders.Schedule(Reminder reminder)
    {
        ((IReminders)this).Cancel(reminder.Id);
        ScheduledReminders.Add(reminder);
    }

    void IReminders.Cancel(int id) => ScheduledReminders.RemoveAll(reminder => reminder.Id == id);

    void IReminders.CancelAll() => ScheduledReminders.Clear();

    private string ChangeContent(string relativePath, Action<string> change)
    {
        if (ContentFolder != _ownContent)
        {
            foreach (var file in Directory.EnumerateFiles(ContentFolder, "*", SearchOption.AllDirectories))
            {
                File.Copy(file, OwnContentPath(Path.GetRelativePath(ContentFolder, file)));
            }

            ContentFolder = _ownContent;
        }

        var path = OwnContentPath(relativePath);
        change(path);
        Restart();
        return path;
    }

    private string OwnContentPath(string relativePath)
    {
        var path = Path.Combine(_ownContent, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    // Created as on a full disk: the name appears, and the first bytes written fail.
    private sealed class FullDiskFile(string path) : FileStream(path, FileMode.Create, FileAccess.Write)
    {
        public override void Write(byte[] buffer, int offset, int count) => throw Full();

        public override void Write(ReadOnlySpan<byte> buffer) => throw Full();

        private static IOException Full() => new("No space left on device");
    }
}
