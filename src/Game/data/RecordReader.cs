using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace DataLoader.Runtime.QuorvelLocalData;

/// <summary>
/// Reads a stored record member by member, so one bad member costs only itself: a member that is missing,
/// null where a value or collection belongs, of the wrong type, out of its type's range or not a finite
/// number keeps the value the data class's constructor gives; a bad list element or dictionary entry is
/// left out. Each such fault is reported by its path. Members the class does not have are ignored, as the
/// serializer's defaults do.
/// </summary>
public static class RecordReader
{
    private static readonly JsonSerializer Serializer = JsonSerializer.CreateDefault();

    // The members of each data class, found once: records are read again on every registry request.
    private static readonly ConcurrentDictionary<Type, (FieldInfo[] Fields, PropertyInfo[] Properties)> Members = new();

    /// <summary>
    /// The data object read from <paramref name="text"/>, or null when the text is not a JSON object at all;
    /// every member that could not be kept is added to <paramref name="faults"/>.
    /// </summary>
    public static T? Read<T>(string text, List<string> faults) where T : class, new()
    {
        JToken token;
        try
        {
            // Dates stay text until a member asks for one, so a string member keeps exactly what was stored.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            token = JToken.ReadFrom(reader);
            if (reader.Read()) return null;
        }
        catch (JsonException)
        {
            return null;
        }
        return token is JObject root ? (T)ReadObject(root, typeof(T), "", faults) : null;
    }

    private static object ReadObject(JObject source, Type type, string path, List<string> faults)
    {
        var target = Activator.CreateInstance(type)!;
        var (fields, properties) = Members.GetOrAdd(type, t => (
            t.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly && !f.IsLiteral).ToArray(),
            t.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite && p.GetIndexParameters().Length == 0).ToArray()));
        foreach (var field in fields)
        {
            var token = source.GetValue(field.Name, StringComparison.OrdinalIgnoreCase);
            if (token is null) continue;
            string at = path.Length == 0 ? field.Name : path + "." + field.Name;
            if (TryRead(token, field.FieldType, at, faults, out var value)) field.SetValue(target, value);
        }
        foreach (var property in properties)
        {
            var token = source.GetValue(property.Name, StringComparison.OrdinalIgnoreCase);
            if (token is null) continue;
            string at = path.Length == 0 ? property.Name : path + "." + property.Name;
            if (TryRead(token, property.PropertyType, at, faults, out var value)) property.SetValue(target, value);
        }
        return target;
    }

    private static bool TryRead(JToken token, Type type, string path, List<string> faults, out object? value)
    {
        value = null;
        bool isNull = token.Type == JTokenType.Null;
        if (isNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
        {
            // A null string is a stored empty reference; a null collection or nested record would break every reader.
            if (type == typeof(string) || Nullable.GetUnderlyingType(type) is not null) return true;
            faults.Add($"{path}: null");
            return false;
        }
        if (type != typeof(string) && !type.IsValueType)
        {
            if (DictionaryTypes(type) is { } entry) return ReadDictionary(token, type, entry.Key, entry.Value, path, faults, out value);
            if (ListElement(type) is { } element) return ReadList(token, type, element, path, faults, out value);
            if (token is JObject nested && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                value = ReadObject(nested, type, path, faults);
                return true;
            }
        }
        return ReadLeaf(token, type, path, faults, out value);
    }

    private static bool ReadLeaf(JToken token, Type type, string path, List<string> faults, out object? value)
    {
        value = null;
        try
        {
            value = token.ToObject(type, Serializer);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            faults.Add($"{path}: {Shorten(token)} is not a {type.Name}");
            return false;
        }
        var bare = Nullable.GetUnderlyingType(type) ?? type;
        bool bad = value switch
        {
            float f => !float.IsFinite(f),
            double d => !double.IsFinite(d),
            _ => bare.IsEnum && value is not null && !Enum.IsDefined(bare, value),
        };
        if (!bad) return true;
        faults.Add($"{path}: {Shorten(token)} is out of range");
        value = null;
        return false;
    }

    private static bool ReadList(JToken token, Type type, Type element, string path, List<string> faults, out object? value)
    {
        value = null;
        if (token is not JArray array)
        {
            faults.Add($"{path}: {Shorten(token)} is not a list");
            return false;
        }
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        for (int i = 0; i < array.Count; i++)
        {
            string at = $"{path}[{i}]";
            if (array[i].Type == JTokenType.Null && !element.IsValueType)
            {
                faults.Add($"{at}: null");
                continue;
            }
            if (TryRead(array[i], element, at, faults, out var item)) items.Add(item);
        }
        if (type.IsArray)
        {
            var result = Array.CreateInstance(element, items.Count);
            items.CopyTo(result, 0);
            value = result;
        }
        else value = type.IsAssignableFrom(items.GetType()) ? items : Activator.CreateInstance(type, items);
        return true;
    }

    private static bool ReadDictionary(JToken token, Type type, Type keyType, Type valueType, string path, List<string> faults, out object? value)
    {
        value = null;
        if (token is not JObject source)
        {
            faults.Add($"{path}: {Shorten(token)} is not an object");
            return false;
        }
        var concrete = type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(keyType, valueType) : type;
        var entries = (IDictionary)Activator.CreateInstance(concrete)!;
        foreach (var member in source.Properties())
        {
            string at = $"{path}.{member.Name}";
            if (!TryKey(member.Name, keyType, out var key))
            {
                faults.Add($"{at}: '{member.Name}' is not a {keyType.Name}");
                continue;
            }
            if (member.Value.Type == JTokenType.Null && !valueType.IsValueType)
            {
                faults.Add($"{at}: null");
                continue;
            }
            if (TryRead(member.Value, valueType, at, faults, out var item)) entries[key!] = item;
        }
        value = entries;
        return true;
    }

    // Keys as the serializer writes them: enum names, decimal digits, plain text.
    private static bool TryKey(string text, Type keyType, out object? key)
    {
        key = null;
        if (keyType == typeof(string)) key = text;
        else if (keyType.IsEnum)
        {
            if (Enum.TryParse(keyType, text, true, out var parsed) && Enum.IsDefined(keyType, parsed!)) key = parsed;
        }
        else if (keyType == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) key = i;
        else if (keyType == typeof(long) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l)) key = l;
        return key is not null;
    }

    private static KeyValuePair<Type, Type>? DictionaryTypes(Type type)
    {
        var shape = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IDictionary<,>)
            ? type
            : type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>));
        if (shape is null) return null;
        var args = shape.GetGenericArguments();
        return new KeyValuePair<Type, Type>(args[0], args[1]);
    }

    private static Type? ListElement(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (!type.IsGenericType) return null;
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>) || definition == typeof(IEnumerable<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    private static string Shorten(JToken token)
    {
        var text = token.ToString(Formatting.None);
        return text.Length <= 40 ? text : text[..37] + "...";
    }
}
