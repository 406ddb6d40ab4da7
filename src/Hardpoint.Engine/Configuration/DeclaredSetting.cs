using System.Globalization;
using System.Reflection;

namespace Hardpoint.Engine.Configuration;

/// <summary>One setting declared on a settings record: its key, what values it takes, and its default.</summary>
public sealed class DeclaredSetting
{
    private readonly PropertyInfo property;
    private readonly Type type;

    private DeclaredSetting(string section, PropertyInfo property, SettingAttribute declaration, object defaults)
    {
        this.property = property;
        Declaration = declaration;
        Section = section;
        Key = $"{section}:{declaration.Name}";
        type = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
        Expected = DescribeExpected();
        DefaultText = declaration.DefaultText ?? DescribeDefault(property.GetValue(defaults));
    }

    /// <summary>What the property's attribute declares.</summary>
    public SettingAttribute Declaration { get; }

    /// <summary>The configuration key, "Section:Name", as appsettings.json writes it.</summary>
    public string Key { get; }

    /// <summary>The part of the key before the colon: the section the setting's record declares.</summary>
    public string Section { get; }

    /// <summary>The part of the key after the colon.</summary>
    public string Name => Declaration.Name;

    /// <summary>A true/false setting, whose switch takes no value.</summary>
    public bool IsFlag => type == typeof(bool);

    /// <summary>What a value must be, as the end of "expects …".</summary>
    public string Expected { get; }

    /// <summary>The default as README and the help show it.</summary>
    public string DefaultText { get; }

    /// <summary>
    /// Every setting the sections of these roots declare, in declaration order; throws InvalidOperationException
    /// when two declare the same key, which would leave one of them never read.
    /// </summary>
    public static IReadOnlyList<DeclaredSetting> Of(params Type[] roots)
    {
        var settings = roots.SelectMany(DeclaredSection.Of).SelectMany(section => section.Settings).ToList();
        if (settings.GroupBy(s => s.Key, StringComparer.OrdinalIgnoreCase).FirstOrDefault(same => same.Count() > 1) is { } twice)
            throw new InvalidOperationException($"setting {twice.Key} is declared more than once: by {string.Join(" and ", twice.Select(s => s.Where))}.");
        return settings;
    }

    /// <summary>The settings a section's record declares, in declaration order.</summary>
    internal static IReadOnlyList<DeclaredSetting> In(string section, Type record)
    {
        var defaults = Activator.CreateInstance(record)!;
        return [.. record.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetCustomAttribute<SettingAttribute>() is not null)
            .OrderBy(p => p.MetadataToken)
            .Select(p => new DeclaredSetting(section, p, p.GetCustomAttribute<SettingAttribute>()!, defaults))];
    }

    /// <summary>The value the text stands for; throws <see cref="SettingValueException"/> when the setting does not take it.</summary>
    public object? Parse(string text)
    {
        var trimmed = text.Trim();
        if (trimmed.Length == 0 && Declaration.MayBeEmpty && type != typeof(string)) return null;
        var value = ParseTrimmed(trimmed);
        return value ?? throw new SettingValueException(Key, Expected, text);
    }

    /// <summary>Sets this setting on a record of the type that declares it.</summary>
    public void Set(object record, object? value) => property.SetValue(record, value);

    private string Where => $"{property.DeclaringType!.Name}.{property.Name}";

    private object? ParseTrimmed(string text)
    {
        if (type == typeof(bool)) return bool.TryParse(text, out var flag) ? flag : null;
        if (type == typeof(int))
            return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole) && InRange(whole) ? whole : null;
        if (type == typeof(double) || type == typeof(float))
        {
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number) || !InRange(number)) return null;
            return type == typeof(float) ? (object)(float)number : number;
        }
        if (type == typeof(string))
            return text.Contains('\0') || (text.Length == 0 && !Declaration.MayBeEmpty) || !HasSuffix(text) ? null : text;
        if (type.IsEnum)
            return Enum.GetNames(type).FirstOrDefault(n => n.Equals(text, StringComparison.OrdinalIgnoreCase)) is { } name ? Enum.Parse(type, name) : null;
        return ParseOwn(text);
    }

    private bool HasSuffix(string text) => Declaration.Suffix is not { } suffix || text.EndsWith(suffix, StringComparison.OrdinalIgnoreCase);

    private bool InRange(double value) =>
        value <= Declaration.Max && (Declaration.AboveMin ? value > Declaration.Min : value >= Declaration.Min);

    private object? ParseOwn(string text) => ForOwnType(nameof(ParseValue)).Invoke(null, [text]);

    // A type of its own reads itself through its static interface members, reached for the property's type here.
    private MethodInfo ForOwnType(string name) =>
        typeof(DeclaredSetting).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type);

    private static object? ParseValue<T>(string text) where T : struct, ISettingValue<T> => T.Parse(text);

    private static string FormOf<T>() where T : struct, ISettingValue<T> => T.Form;

    private string DescribeExpected()
    {
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(int)) return $"a whole number{DescribeRange()}";
        if (type == typeof(double) || type == typeof(float)) return $"a number{DescribeRange()}";
        if (type == typeof(string))
        {
            var ending = Declaration.Suffix is { } suffix ? $" ending in {suffix}" : "";
            return Declaration.MayBeEmpty ? $"a text{ending} without NUL characters" : $"a non-empty text{ending} without NUL characters";
        }
        if (type.IsEnum) return OneOf(Enum.GetNames(type).Select(n => n.ToLowerInvariant()));
        var form = (string)ForOwnType(nameof(FormOf)).Invoke(null, null)!;
        return Declaration.MayBeEmpty ? $"{form}, or nothing" : form;
    }

    private string DescribeRange()
    {
        var (min, max) = (Declaration.Min, Declaration.Max);
        if (double.IsFinite(min) && double.IsFinite(max)) return $" from {Number(min)} to {Number(max)}";
        if (double.IsFinite(min)) return Declaration.AboveMin ? $" above {Number(min)}" : $" of {Number(min)} or more";
        return double.IsFinite(max) ? $" of {Number(max)} or less" : "";
    }

    private static string OneOf(IEnumerable<string> names)
    {
        var all = names.ToList();
        return all.Count == 1 ? all[0] : $"{string.Join(", ", all[..^1])} or {all[^1]}";
    }

    private static string DescribeDefault(object? value) => value switch
    {
        null => "—",
        bool flag => flag ? "true" : "false",
        "" => "empty",
        Enum kind => kind.ToString().ToLowerInvariant(),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "—",
    };

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
