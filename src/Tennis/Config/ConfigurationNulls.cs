using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace _GameConfiguration;

/// <summary>
/// Finds a null where a downloaded configuration asset may hold none: a property declared not nullable, or an
/// element of a list or array whose elements are not nullable. Such an asset is malformed and is refused whole,
/// so the section it would replace keeps what it had. Only the game's own record types are walked.
/// </summary>
public static class ConfigurationNulls
{
    private const int MaxDepth = 64;

    private static readonly ConcurrentDictionary<Type, Member[]> s_Members = new();
    private static readonly Assembly s_Records = typeof(ConfigurationNulls).Assembly;

    /// <summary>The path of the first forbidden null ("m_Definitions[3].name"), or null when there is none.</summary>
    public static string? Find(object root) => Find(root, "", 0, elementsNullable: false);

    private static string? Find(object value, string path, int depth, bool elementsNullable)
    {
        if (depth > MaxDepth)
            return null;
        if (value is IList list)
        {
            for (int i = 0; i < list.Count; i++)
            {
                object? element = list[i];
                string at = $"{path}[{i}]";
                if (element is null)
                {
                    if (!elementsNullable)
                        return at;
                    continue;
                }
                if (Find(element, at, depth + 1, elementsNullable: false) is { } found)
                    return found;
            }
            return null;
        }
        Type type = value.GetType();
        if (type.Assembly != s_Records || type.IsValueType || type.IsEnum)
            return null;
        foreach (Member member in s_Members.GetOrAdd(type, MembersOf))
        {
            object? held = member.property.GetValue(value);
            string at = path.Length == 0 ? member.property.Name : path + "." + member.property.Name;
            if (held is null)
            {
                if (!member.nullable)
                    return at;
                continue;
            }
            if (Find(held, at, depth + 1, member.elementsNullable) is { } found)
                return found;
        }
        return null;
    }

    private static Member[] MembersOf(Type type)
    {
        var context = new NullabilityInfoContext();
        return [.. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetIndexParameters().Length == 0 && p.SetMethod is { IsPublic: true } && !p.PropertyType.IsValueType)
            .Select(p => Describe(p, context.Create(p)))];
    }

    private static Member Describe(PropertyInfo property, NullabilityInfo info)
    {
        // an array's elements, or a list's single type argument
        NullabilityInfo? element = info.ElementType ?? (info.GenericTypeArguments is [{ } single] ? single : null);
        return new Member(property, info.WriteState != NullabilityState.NotNull, element is not null && element.ReadState != NullabilityState.NotNull);
    }

    private readonly record struct Member(PropertyInfo property, bool nullable, bool elementsNullable);
}
