using System.Reflection;

namespace Vantrel.GameCore;

public static partial class Utils
{
    /// <summary>Every type of T's program that T is assignable from, other than T itself, in declaration order.</summary>
    public static List<Type> FindInheritorTypes<T>() =>
        [.. typeof(T).Assembly.GetTypes().Where(type => type != typeof(T) && typeof(T).IsAssignableFrom(type))];

    public static T? GetAttribute<T>(Type type) where T : Attribute => type.GetCustomAttribute<T>();

    public static T[] GetAttributes<T>(Type type) where T : Attribute => [.. type.GetCustomAttributes<T>()];

    /// <summary>The values of an enumeration in ascending order of value; none for a type that is no enumeration.</summary>
    public static T[]? EnumValues<T>() where T : struct =>
        typeof(T).IsEnum ? [.. Enum.GetValues(typeof(T)).Cast<T>().OrderBy(value => value)] : null;
}
