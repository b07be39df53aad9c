namespace Youlei.Engine;

/// <summary>
/// The key-value files of the data folder, by relative names such as "save/save1". No operation throws: a failed
/// change returns false and leaves the old file whole. A file that cannot be read counts as missing, and is renamed
/// aside before anything takes its place.
/// </summary>
public sealed class SaveFiles(IFileSystem files, string dataDirectory, Action<string> warn)
{
    /// <summary>The name of the file that holds the current game.</summary>
    public const string DefaultFile = "CurrentGame";

    const string TemporarySuffix = ".tmp";
    const string AsideSuffix = ".damaged";
    const int ReadAttempts = 2;

    // Files that a caller was told are missing although they are there. Whatever it writes next was made without
    // their content, so they are kept even if they have become readable since.
    readonly HashSet<string> unseen = [];
    readonly HashSet<string> unsound = [];

    // Files found unreadable in this run and not written or deleted since, even if they have been renamed aside.
    readonly HashSet<string> damaged = [];

    // The other floors of a running game exist nowhere but in the current-game file, so memory has the last word on it.
    SaveDocument? current;
    bool currentKnown;

    public IFileSystem Files => files;
    public string DataDirectory => dataDirectory;

    public string PathOf(string name) => Path.Combine(dataDirectory, name);

    public bool Exists(string name) => Content(name) != null;

    /// <summary>Whether a file was found unreadable in this run, and nothing has taken its place since.</summary>
    public bool IsDamaged(string name)
    {
        NoticeDamage(name);
        return damaged.Contains(name);
    }

    /// <summary>The caller's own copy of a file's keys, or null when the file is missing or unreadable.</summary>
    public SaveDocument? Read(string name) => name == DefaultFile ? Content(name)?.Clone() : Content(name);

    /// <summary>Writes some keys and leaves the file's other keys in place.</summary>
    public bool Merge(string name, SaveDocument keys)
    {
        var merged = Read(name) ?? new();
        merged.Merge(keys);
        return Store(name, merged);
    }

    public bool Replace(string name, SaveDocument document)
    {
        NoticeDamage(name);
        return Store(name, document.Clone());
    }

    /// <summary>Replaces a file but keeps the time of its last write, for a change that leaves the game in it as it was.</summary>
    public bool Amend(string name, SaveDocument document)
    {
        DateTime? written = null;
        Attempt("date", name, () => written = files.LastWriteUtc(PathOf(name)));
        NoticeDamage(name);
        Remember(name, document.Clone());
        return WriteBytes(name, document.ToBytes(), written);
    }

    /// <summary>False also when the source is missing or unreadable, and then the target stays.</summary>
    public bool Copy(string from, string to) => Content(from) is { } document && (from == to || Replace(to, document));

    public bool Delete(string name)
    {
        NoticeDamage(name);
        Remember(name, null);
        var done = Attempt("delete", name, () =>
        {
            KeepIfUnseen(name);
            files.Delete(PathOf(name));
        });
        if (done) damaged.Remove(name);
        return done;
    }

    public DateTime LastWriteUtc(string name)
    {
        var written = DateTime.UnixEpoch;
        Attempt("date", name, () => written = files.LastWriteUtc(PathOf(name)));
        return written;
    }

    /// <summary>Makes a file that parses, but that the game finds unsound, count as missing from now on.</summary>
    public void SetAside(string name)
    {
        Remember(name, null);
        unseen.Add(name);
        unsound.Add(name);
        damaged.Add(name);
        Attempt("set aside", name, () => KeepIfUnseen(name));
    }

    /// <summary>A cache file's content, or null.</summary>
    public byte[]? ReadBytes(string name)
    {
        byte[]? content = null;
        Attempt("read", name, () => content = files.Read(PathOf(name)));
        return content;
    }

    /// <summary>Replaces a file in one step: temporary file, flush, rename.</summary>
    /// <param name="written">The time of the last write that the file is to show, when it is not now.</param>
    public bool WriteBytes(string name, byte[] content, DateTime? written = null)
    {
        var path = PathOf(name);
        var temporary = path + TemporarySuffix;
        var done = Attempt("write", name, () =>
        {
            files.CreateDirectory(Path.GetDirectoryName(path)!);
            files.Write(temporary, content);
            files.Flush(temporary);
            if (written is { } time) files.SetLastWriteUtc(temporary, time);
            KeepIfUnseen(name);
            files.Rename(temporary, path);
        });
        if (!done) Attempt("clean up after", name, () => files.Delete(temporary));
        else damaged.Remove(name);
        return done;
    }

    SaveDocument? Content(string name)
    {
        if (name != DefaultFile) return Load(name);
        if (!currentKnown) Remember(name, Load(name));
        return current;
    }

    void NoticeDamage(string name) => Content(name);

    SaveDocument? Load(string name)
    {
        if (unsound.Contains(name)) return null;
        for (var attempt = 0; attempt < ReadAttempts; attempt++)
        {
            byte[]? content = null;
            if (!Attempt("read", name, () => content = files.Read(PathOf(name)))) continue;
            if (content == null) return null;
            if (SaveDocument.Parse(content) is { } document) return document;
            break;
        }
        if (unseen.Add(name)) warn($"[SaveFiles] {name} is unreadable and counts as missing");
        damaged.Add(name);
        return null;
    }

    bool Store(string name, SaveDocument document)
    {
        Remember(name, document);
        return WriteBytes(name, document.ToBytes());
    }

    void Remember(string name, SaveDocument? document)
    {
        if (name == DefaultFile) (current, currentKnown) = (document, true);
    }

    void KeepIfUnseen(string name)
    {
        if (!unseen.Contains(name)) return;
        var path = PathOf(name);
        if (files.Exists(path))
        {
            var aside = path + AsideSuffix;
            for (var number = 2; files.Exists(aside); number++) aside = path + AsideSuffix + number;
            files.Rename(path, aside);
            warn($"[SaveFiles] {name} is kept as {Path.GetFileName(aside)}");
        }
        unseen.Remove(name);
        unsound.Remove(name);
    }

    bool Attempt(string verb, string name, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            warn($"[SaveFiles] Could not {verb} {name}: {error.Message}");
            return false;
        }
    }
}
