using System.Globalization;
using System.Reflection;
using CategoryAttribute = System.ComponentModel.CategoryAttribute;

namespace Debugging;

/// <summary>A member of an options object that has a category: a method is a command, a property is a number.</summary>
public sealed class DebugOption
{
    private readonly object _owner;
    private readonly MemberInfo _member;

    private DebugOption(object owner, MemberInfo member) => (_owner, _member) = (owner, member);

    public string Name => _member.Name;

    public string Category => _member.GetCustomAttribute<CategoryAttribute>()!.Category;

    public bool NeedsLevel => _member.IsDefined(typeof(NeedsLevelAttribute));

    public bool IsCommand => _member is MethodInfo;

    public bool IsEditable => _member is PropertyInfo { CanWrite: true };

    public bool IsWhole => Property.PropertyType == typeof(int);

    public string Value => Convert.ToString(Property.GetValue(_owner), CultureInfo.InvariantCulture)!;

    private PropertyInfo Property => (PropertyInfo)_member;

    /// <summary>In the order of the source, which the methods' tokens follow; a property stands where its getter does.</summary>
    public static IEnumerable<DebugOption> Of(object options) => options.GetType().GetMembers()
        .Where(member => member.IsDefined(typeof(CategoryAttribute)))
        .OrderBy(member => (member is PropertyInfo property ? property.GetMethod! : member).MetadataToken)
        .Select(member => new DebugOption(options, member));

    public void Run() => ((MethodInfo)_member).Invoke(_owner, null);

    /// <returns>False, with nothing changed, unless the text is a finite number of the property's kind.</returns>
    public bool TrySet(string text)
    {
        if (Parse(text) is not { } number)
            return false;

        Property.SetValue(_owner, number);
        return true;
    }

    private object? Parse(string text)
    {
        if (IsWhole)
            return int.TryParse(text, CultureInfo.InvariantCulture, out int whole) ? whole : null;

        // No thousands separators: "1,5" would quietly become 15.
        bool isNumber = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number);
        return isNumber && float.IsFinite(number) ? number : null;
    }
}
