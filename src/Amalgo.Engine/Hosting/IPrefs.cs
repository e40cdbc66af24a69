/*
 * Keeps settings as JSON values under string keys, in memory alone or backed by a file. The
 * file-backed store fills the shared dictionary once, in its constructor; from then on reads and
 * changes touch only that dictionary, and nothing reaches the disk until Save is called. Reads
 * don't throw on a missing key or a value of another type but give the caller's fallback.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Amalgo.Engine;

/// <summary>The key-value preference store.</summary>
public interface IPrefs
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the store out; false when it could not.</summary>
    bool Save();
}

/// <summary>Preferences held in memory only.</summary>
public class MemoryPrefs : IPrefs
{
    protected Dictionary<string, JsonNode?> Values { get; } = [];

    /// <summary>
    /// A key holding a JSON null counts as present, though the getters give their fallback for it.
    /// </summary>
    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// No rounding: 2.5 read from a file gives the fallback, not 2.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out JsonNode? v) && v is JsonValue jv && jv.TryGetValue(out int i) ? i : fallback;

    public float GetFloat(string key, float fallback = 0)
    {
        if (Values.TryGetValue(key, out JsonNode? v) && v is JsonValue jv)
        {
            if (jv.TryGetValue(out float f))
            {
                return f;
            }

            if (jv.TryGetValue(out double d))
            {
                return (float)d;
            }

            // A number set in memory keeps the type it was set with, so after SetInt(key, 3) only
            // this branch finds it and gives 3f.
            if (jv.TryGetValue(out int i))
            {
                return i;
            }
        }

        return fallback;
    }

    public string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out JsonNode? v) && v is JsonValue jv && jv.TryGetValue(out string? s) ? s : fallback;

    public void SetInt(string key, int value) => Values[key] = JsonValue.Create(value);

    public void SetFloat(string key, float value) => Values[key] = JsonValue.Create(value);

    public void SetString(string key, string value) => Values[key] = JsonValue.Create(value);

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public virtual bool Save() => true;
}

/// <summary>
/// Preferences in a JSON file of the player's folder. A damaged file gives the defaults and a log line; writes go to
/// a file beside it that then replaces the old one, so a crash never leaves half a file.
/// </summary>
public sealed class FilePrefs : MemoryPrefs
{
    readonly string path;

    public FilePrefs(string path)
    {
        this.path = path;
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            JsonNode? root = JsonNode.Parse(File.ReadAllText(path));
            // Valid JSON such as [1, 2] or a bare null ends up here, and the throw sends it down
            // the same path as broken text.
            if (root is not JsonObject obj)
            {
                throw new JsonException("the file does not hold an object");
            }

            foreach (KeyValuePair<string, JsonNode?> pair in obj)
            {
                // A node can have only one parent, and these belong to the parsed object, so the
                // dictionary takes copies.
                Values[pair.Key] = pair.Value?.DeepClone();
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Drops entries copied before the failure, so a load is all or nothing.
            Values.Clear();
            Log.Warn($"The preferences at {path} could not be read ({e.Message}); the defaults apply.");
        }
    }

    public override bool Save()
    {
        var obj = new JsonObject();
        foreach (KeyValuePair<string, JsonNode?> pair in Values)
        {
            // Without the copy the stored values would become children of this object, and the
            // next Save would throw on adding them to another.
            obj[pair.Key] = pair.Value?.DeepClone();
        }

        return SafeFile.WriteAllText(path, obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }
}
