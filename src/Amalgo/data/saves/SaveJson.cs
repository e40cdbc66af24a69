/*
 * Turns save records into JSON text and back by reflection over their public settable properties.
 * Write walks a value recursively through WriteValue, which picks the form by runtime type. Read
 * parses the text, checks that the root resembles the record, then builds it through ReadObject
 * and ReadValue, which pick by declared type. Both directions take a type's properties from
 * Members, so keys are written and matched under the same names. A value of the wrong kind throws
 * a SaveJsonException carrying its path, such as BlueprintStruct.ElementRequirements[2], which the
 * load methods of SaveFiles catch.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Amalgo.Data;

/// <summary>
/// The JSON form of the save records. Written by hand rather than by a serialiser, because the stored form is fixed
/// to the character: keys in declaration order, floats as doubles with ".0" on integral values, enumerations as
/// integers, dates in the invariant pattern, strings as they are.
/// </summary>
public static class SaveJson
{
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    /// <summary>
    /// Reflection runs once per type and the arrays are then shared by reads and writes, so callers
    /// must not change them.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Member[]> MemberCache = new();

    public static string Write(object record)
    {
        var text = new StringBuilder();
        WriteValue(text, record);
        return text.ToString();
    }

    /// <summary>Reads a record; keys it does not have are skipped. Throws when the text is not JSON or not this record.</summary>
    public static T Read<T>(string json)
        where T : class
    {
        using JsonDocument document = JsonDocument.Parse(json);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new SaveJsonException(typeof(T).Name, "is not an object");
        }

        // Any JSON object would otherwise read as a fresh record and be saved over.
        Member[] members = Members(typeof(T));
        // One known key, matched with its exact case, is enough; the other members then follow the
        // rules for absent keys in ReadObject. Both {} and an object of unknown keys are refused
        // here.
        if (!root.EnumerateObject().Any(p => members.Any(m => m.Name == p.Name)))
        {
            throw new SaveJsonException(typeof(T).Name, "has none of its keys");
        }

        return (T)ReadObject(root, typeof(T), typeof(T).Name);
    }

    /// <summary>
    /// The runtime type decides the form, and whatever matches no case is written as a nested
    /// record by its members. A new scalar or struct type therefore needs its own case before the
    /// default, and a matching branch in ReadValue.
    /// </summary>
    static void WriteValue(StringBuilder text, object? value)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case bool b:
                text.Append(b ? "true" : "false");
                break;
            case string s:
                WriteString(text, s);
                break;
            case float f:
                WriteFloat(text, f);
                break;
            case double d:
                WriteFloat(text, d);
                break;
            case Enum e:
                // Written as a number, so renaming an enumeration member leaves old saves valid
                // while renumbering one changes what they mean.
                text.Append(Convert.ToInt64(e, Invariant).ToString(Invariant));
                break;
            case int or long or short or byte or uint or ushort or sbyte:
                text.Append(((IFormattable)value).ToString(null, Invariant));
                break;
            case DateTime t:
                WriteString(text, t.ToString(DateFormat, Invariant));
                break;
            case Vector2Int v:
                text.Append("{\"x\":").Append(v.X.ToString(Invariant)).Append(",\"y\":").Append(v.Y.ToString(Invariant)).Append('}');
                break;
            case Vector2 v:
                WriteFloats(text, ("x", v.X), ("y", v.Y));
                break;
            case Vector3 v:
                WriteFloats(text, ("x", v.X), ("y", v.Y), ("z", v.Z));
                break;
            case Quaternion q:
                WriteFloats(text, ("x", q.X), ("y", q.Y), ("z", q.Z), ("w", q.W));
                break;
            case IDictionary map:
                text.Append('{');
                bool firstEntry = true;
                foreach (DictionaryEntry entry in map)
                {
                    text.Append(firstEntry ? "" : ",");
                    firstEntry = false;
                    // Keys must be strings, as the cast throws on others. They pass through
                    // WriteString because they are data; member names are C# identifiers and need
                    // no escaping.
                    WriteString(text, (string)entry.Key);
                    text.Append(':');
                    WriteValue(text, entry.Value);
                }

                text.Append('}');
                break;
            case IList list:
                text.Append('[');
                for (int i = 0; i < list.Count; i++)
                {
                    text.Append(i == 0 ? "" : ",");
                    WriteValue(text, list[i]);
                }

                text.Append(']');
                break;
            default:
                text.Append('{');
                bool firstMember = true;
                foreach (Member member in Members(value.GetType()))
                {
                    text.Append(firstMember ? "\"" : ",\"").Append(member.Name).Append("\":");
                    firstMember = false;
                    WriteValue(text, member.Property.GetValue(value));
                }

                text.Append('}');
                break;
        }
    }

    /// <summary>
    /// Strings go out as they are. The game writes none with quotes, backslashes or control characters; should one
    /// appear, it is escaped rather than left to break the whole file.
    /// </summary>
    static void WriteString(StringBuilder text, string s)
    {
        text.Append('"');
        foreach (char c in s)
        {
            if (c is '"' or '\\')
            {
                text.Append('\\').Append(c);
            }
            else if (c < ' ')
            {
                text.Append("\\u").Append(((int)c).ToString("x4", Invariant));
            }
            else
            {
                text.Append(c);
            }
        }

        text.Append('"');
    }

    static void WriteFloat(StringBuilder text, double d)
    {
        if (!double.IsFinite(d))
        {
            // JSON has no such numbers; a string keeps the file readable.
            WriteString(text, d.ToString(Invariant));
            return;
        }

        // Fifteen digits of the widened value: the float 0.1 goes out as 0.100000001490116, and
        // the cast in ReadValue brings back the same float. A double keeps 15 significant digits,
        // so 0.1 + 0.2 is stored as 0.3.
        string number = d.ToString("G15", Invariant);
        text.Append(number);
        // 3 becomes 3.0, but 1E+20 stays as it is, since a suffix after the exponent would not be
        // valid JSON.
        if (!number.Contains('.') && !number.Contains('E'))
        {
            text.Append(".0");
        }
    }

    static void WriteFloats(StringBuilder text, params (string Key, float Value)[] members)
    {
        text.Append('{');
        for (int i = 0; i < members.Length; i++)
        {
            text.Append(i == 0 ? "\"" : ",\"").Append(members[i].Key).Append("\":");
            WriteFloat(text, members[i].Value);
        }

        text.Append('}');
    }

    /// <summary>
    /// Values are gathered before the record exists, because a record without a parameterless
    /// constructor needs them as arguments. The path grows by one key per level and serves only the
    /// error messages.
    /// </summary>
    static object ReadObject(JsonElement json, Type type, string path)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw new SaveJsonException(path, "is not an object");
        }

        Member[] members = Members(type);
        object?[] values = new object?[members.Length];
        bool[] present = new bool[members.Length];
        foreach (JsonProperty property in json.EnumerateObject())
        {
            // Names must match exactly, case included. When a key occurs twice, the later value
            // replaces the earlier one.
            int i = Array.FindIndex(members, m => m.Name == property.Name);
            if (i >= 0)
            {
                values[i] = ReadValue(property.Value, members[i].Property.PropertyType, members[i].Nullable, path + "." + property.Name);
                present[i] = true;
            }
        }

        // An absent list, map or text is none, as it would have been written.
        for (int i = 0; i < members.Length; i++)
        {
            // Marking these present with a null value makes the last loop overwrite the
            // initialiser: ElementRequirements starts as an empty list, but reads as null when its
            // key is missing. Absent value types and non-nullable references stay unmarked.
            present[i] |= members[i].Nullable && !members[i].Property.PropertyType.IsValueType;
        }

        ConstructorInfo? plain = type.GetConstructor(Type.EmptyTypes);
        object record;
        if (plain is not null)
        {
            record = plain.Invoke(null);
        }
        else
        {
            // A positional record: its constructor takes the members by name.
            ConstructorInfo constructor = type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).First();
            object?[] arguments = constructor.GetParameters().Select(p =>
            {
                // Case is ignored here, unlike for JSON keys, so a parameter may be spelt in camel
                // case beside its Pascal case property.
                int i = Array.FindIndex(members, m => string.Equals(m.Name, p.Name, StringComparison.OrdinalIgnoreCase));
                // A member with no key gets its type's default: a ShapeInfo stored without Quality
                // is built with Quality 0.
                return i >= 0 && present[i] ? values[i] : p.ParameterType.IsValueType ? Activator.CreateInstance(p.ParameterType) : null;
            }).ToArray();
            record = constructor.Invoke(arguments);
        }

        for (int i = 0; i < members.Length; i++)
        {
            // Skipping absent members keeps what the constructor or initialiser gave them. For a
            // positional record this sets the same values again, which reflection permits on
            // init-only properties.
            if (present[i])
            {
                members[i].Property.SetValue(record, values[i]);
            }
        }

        return record;
    }

    /// <summary>
    /// The caller passes nullability separately because a Type does not tell string from string?.
    /// The result is boxed as exactly the declared type, or its underlying type when that is
    /// nullable, as the setters and the casts in ReadInt and ReadFloat require.
    /// </summary>
    static object? ReadValue(JsonElement json, Type type, bool nullable, string path)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            // Null needs both an annotation that allows it and a type that can hold it. List
            // items, map values and vector components are read with nullable false, so a null
            // among them rejects the whole record.
            return nullable && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null) ? null : throw Wrong(path, "may not be null");
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(bool))
        {
            return json.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Wrong(path, "is not true or false"),
            };
        }

        if (type == typeof(string))
        {
            return json.ValueKind == JsonValueKind.String ? json.GetString() : throw Wrong(path, "is not a string");
        }

        if (type == typeof(int))
        {
            // The number must be written as an integer within range: 5 is read, while 5.0 and
            // 3000000000 are refused.
            return json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out int i) ? i : throw Wrong(path, "is not an int");
        }

        if (type == typeof(long))
        {
            return json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out long l) ? l : throw Wrong(path, "is not a 64-bit int");
        }

        if (type == typeof(float))
        {
            return (float)ReadDouble(json, path);
        }

        if (type == typeof(double))
        {
            return ReadDouble(json, path);
        }

        if (type.IsEnum)
        {
            // Only the int range is checked, so a number without a named member is still accepted
            // as an enumeration value.
            return json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out int e) ? Enum.ToObject(type, e) : throw Wrong(path, "is not an enumeration value");
        }

        if (type == typeof(DateTime))
        {
            string? s = json.ValueKind == JsonValueKind.String ? json.GetString() : null;
            // The stored pattern is tried first, then any form the invariant culture can parse. A
            // value that is not a string leaves s null, which fails both attempts and ends in the
            // exception.
            return DateTime.TryParseExact(s, DateFormat, Invariant, DateTimeStyles.None, out DateTime exact) ? exact
                : DateTime.TryParse(s, Invariant, DateTimeStyles.None, out DateTime loose) ? loose
                : throw Wrong(path, "is not a date and time");
        }

        if (type == typeof(Vector2Int))
        {
            // A missing component counts as 0, so {"x":3} reads as (3, 0); a component of the
            // wrong kind still throws.
            return new Vector2Int(ReadInt(json, "x", path), ReadInt(json, "y", path));
        }

        if (type == typeof(Vector2))
        {
            return new Vector2(ReadFloat(json, "x", path), ReadFloat(json, "y", path));
        }

        if (type == typeof(Vector3))
        {
            return new Vector3(ReadFloat(json, "x", path), ReadFloat(json, "y", path), ReadFloat(json, "z", path));
        }

        if (type == typeof(Quaternion))
        {
            return new Quaternion(ReadFloat(json, "x", path), ReadFloat(json, "y", path), ReadFloat(json, "z", path), ReadFloat(json, "w", path));
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            if (json.ValueKind != JsonValueKind.Object)
            {
                throw Wrong(path, "is not an object");
            }

            Type valueType = type.GetGenericArguments()[1];
            var map = (IDictionary)Activator.CreateInstance(type)!;
            foreach (JsonProperty entry in json.EnumerateObject())
            {
                // Assigning through the indexer lets a repeated key keep its last value, where Add
                // would throw. The map must have string keys, the same rule as in WriteValue.
                map[entry.Name] = ReadValue(entry.Value, valueType, false, path + "." + entry.Name);
            }

            return map;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (json.ValueKind != JsonValueKind.Array)
            {
                throw Wrong(path, "is not an array");
            }

            Type itemType = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            int index = 0;
            foreach (JsonElement item in json.EnumerateArray())
            {
                list.Add(ReadValue(item, itemType, false, $"{path}[{index++}]"));
            }

            return list;
        }

        // Types that no branch above handles are taken for nested records, so a JSON value that is
        // not an object is refused there.
        return ReadObject(json, type, path);
    }

    /// <summary>
    /// Strings are accepted only for the non-finite values WriteFloat puts in quotes: "NaN" is
    /// read, but "1.5" is refused although it parses.
    /// </summary>
    static double ReadDouble(JsonElement json, string path) => json.ValueKind switch
    {
        JsonValueKind.Number => json.GetDouble(),
        JsonValueKind.String when double.TryParse(json.GetString(), NumberStyles.Float, Invariant, out double d) && !double.IsFinite(d) => d,
        _ => throw Wrong(path, "is not a number"),
    };

    static int ReadInt(JsonElement json, string key, string path) =>
        json.ValueKind != JsonValueKind.Object ? throw Wrong(path, "is not an object")
        : json.TryGetProperty(key, out JsonElement value) ? (int)ReadValue(value, typeof(int), false, path + "." + key)! : 0;

    static float ReadFloat(JsonElement json, string key, string path) =>
        json.ValueKind != JsonValueKind.Object ? throw Wrong(path, "is not an object")
        : json.TryGetProperty(key, out JsonElement value) ? (float)ReadValue(value, typeof(float), false, path + "." + key)! : 0;

    static SaveJsonException Wrong(string path, string problem) => new(path, problem);

    /// <summary>The stored members of a record: public properties that can be set, in declaration order.</summary>
    static Member[] Members(Type type) => MemberCache.GetOrAdd(type, t =>
    {
        var nullability = new NullabilityInfoContext();
        // Indexers, computed properties and those with a non-public setter are left out, as they
        // could not be restored. The metadata token gives the declaration order, so moving a
        // property changes the written text but not what can be read.
        return t.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true })
            .OrderBy(p => p.MetadataToken)
            .Select(p => new Member(p, nullability.Create(p).WriteState == NullabilityState.Nullable))
            .ToArray();
    });

    /// <summary>
    /// Nullable reflects what the setter accepts, from the nullable annotations; removing a ? from
    /// a property makes saves holding null there unreadable.
    /// </summary>
    readonly record struct Member(PropertyInfo Property, bool Nullable)
    {
        public string Name => Property.Name;
    }
}
