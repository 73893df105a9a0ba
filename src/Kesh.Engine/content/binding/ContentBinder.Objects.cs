/*
 * Builds objects by reflection, constructor arguments first and public settable properties after.
 * Create binds the arguments, invokes the constructor and passes the remaining fields to Fill,
 * which SettingsFile also calls on an object it has made itself. Bind comes here through
 * BindComposite and is called back for each argument and property, so nested objects recurse.
 * Faults are counted instead of thrown, which lets one pass report several.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kesh.Engine;

sealed partial class ContentBinder
{
    /// <summary>Makes an object from its fields. Null if a fault leaves it without a constructor argument.</summary>
    public object? Create(Type type, MappingNode mapping)
    {
        var parameters = ParametersOf(type);
        var fields = Distinct(mapping);
        // Taken after Distinct, so a repeated key alone does not stop construction, while a bad
        // argument does once all of them have been tried.
        int before = faults;
        object?[] arguments = [.. parameters.Select(parameter => BindArgument(parameter, mapping))];
        if (faults > before) return null;

        object target = parameters.Length == 0
            ? Activator.CreateInstance(type)!
            : ((ConstructorInfo)parameters[0].Member).Invoke(arguments);
        // Otherwise Fill would bind a record's positional properties a second time, or call a
        // parameter without a property unknown.
        fields.RemoveAll(field => parameters.Any(parameter => parameter.Name == field.key));
        Fill(target, mapping with { fields = fields });
        return target;
    }

    public void Fill(object target, MappingNode mapping)
    {
        var properties = Array.FindAll(target.GetType().GetProperties(), IsAuthored);
        foreach (var field in Distinct(mapping))
        {
            if (Array.Find(properties, property => property.Name == field.key) is not { } property)
                Fault(field.at, $"unknown field '{field.key}'");
            else if (TryBind(field.value, property.PropertyType, Member.Of(property), out object? value))
                property.SetValue(target, value);
        }
        // Reflection skips the compiler's check of required members, so it is made here.
        foreach (var property in properties)
            if (mapping[property.Name] is null && property.IsDefined(typeof(RequiredMemberAttribute)))
                Missing(mapping, property.Name);
    }

    object? BindComposite(Node node, Type type, Member member)
    {
        if (node is MappingNode mapping) return Create(type, mapping);
        var parameters = ParametersOf(type);
        if (parameters.Length == 0) return Expected("a mapping", node, member);

        // A list or a lone value fills the parameters in order: for (int a, int b), [3, 4] means
        // a: 3, b: 4, and a lone 3 gives only a.
        var items = (node as SequenceNode)?.items ?? [node];
        if (items.Count > parameters.Length)
            return Expected($"[{string.Join(", ", parameters.Select(parameter => parameter.Name))}]", node, member);
        var fields = items.Zip(parameters, (item, parameter) => new Field(parameter.Name!, item.at, item));
        return Create(type, new(node.at, [.. fields]));
    }

    /// <summary>Reflection passes zero where a value type is given null.</summary>
    object? BindArgument(ParameterInfo parameter, MappingNode mapping)
    {
        var member = Member.Of(parameter);
        if (mapping[member.name] is { } node) return Bind(node, member.type, member);
        // Invoke replaces Type.Missing with the parameter's declared default.
        if (parameter.HasDefaultValue) return Type.Missing;
        return member.type.IsValueType || member.AllowsNull(member.type) ? null : Missing(mapping, member.name);
    }

    object? Missing(MappingNode mapping, string name) => Fault(mapping.at, $"missing field '{name}'");

    /// <summary>
    /// The public constructor with the fewest parameters wins; a type that has none yields an empty
    /// list and goes to Activator.
    /// </summary>
    static ParameterInfo[] ParametersOf(Type type) =>
        type.GetConstructors().Select(constructor => constructor.GetParameters()).MinBy(list => list.Length) ?? [];

    static bool IsAuthored(PropertyInfo property) =>
        property.SetMethod is { IsPublic: true, IsStatic: false }
        && property.DeclaringType != typeof(ScriptableObjectNonAlloc);
}
