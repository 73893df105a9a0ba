using System.ComponentModel.DataAnnotations;
using System.Reflection;

namespace Kesh.Engine;

/// <summary>The property or constructor parameter that a value is meant for.</summary>
readonly record struct Member(string name, Type type, PropertyInfo? property, ParameterInfo? parameter)
{
    public static Member Of(PropertyInfo property) => new(property.Name, property.PropertyType, property, null);

    public static Member Of(ParameterInfo parameter) => new(parameter.Name!, parameter.ParameterType,
        parameter.Member.DeclaringType!.GetProperty(parameter.Name!), parameter);

    public RangeAttribute? range =>
        parameter?.GetCustomAttribute<RangeAttribute>() ?? property?.GetCustomAttribute<RangeAttribute>();

    /// <summary>Whether <paramref name="part"/>, its own type or that of its elements, was declared nullable.</summary>
    public bool AllowsNull(Type part)
    {
        var context = new NullabilityInfoContext();
        var info = parameter is not null ? context.Create(parameter) : context.Create(property!);
        while (info is not null && info.Type != part)
            info = info.ElementType ?? info.GenericTypeArguments.LastOrDefault();
        return info?.ReadState == NullabilityState.Nullable;
    }
}
