using System.Reflection;
using System.Reflection.Emit;
using Wildkin.Engine.Core;
using Wildkin.Engine.Physics;
using Wildkin.Game.Quests;
using Wildkin.Kit.Characters;

namespace Wildkin.Game.Tests.Player;

/// <summary>
/// One mover per body: among every component of the game and the kit, only the character motor
/// moves a character controller. The calls are read from the compiled bodies, lambdas and routines
/// included, so no spelling of the call in the source can hide one.
/// </summary>
public sealed class OneMoverTests
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    [Fact]
    public void OnlyTheCharacterMotorMovesACharacterController()
    {
        var moves = typeof(CharacterController).GetMethods().Where(m => m.Name is nameof(CharacterController.Move) or nameof(CharacterController.SimpleMove)).ToHashSet();
        var components = new[] { typeof(QuestManager).Assembly, typeof(CharacterMotor).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => typeof(Component).IsAssignableFrom(t))
            .ToList();
        Assert.Contains(typeof(CharacterMotor), components);

        var callers = components.Where(t => CallsOf(t).Any(moves.Contains)).ToList();

        Assert.Equal([typeof(CharacterMotor)], callers);
    }

    /// <summary>Every method a component's own code calls, its compiler-made nested types (lambdas, routines) counted as its own.</summary>
    private static IEnumerable<MethodBase> CallsOf(Type component)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var types = new List<Type> { component };
        for (int i = 0; i < types.Count; i++) types.AddRange(types[i].GetNestedTypes(all));
        foreach (var type in types)
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
                foreach (var called in Calls(method))
                    yield return called;
    }

    /// <summary>The methods a body calls, read instruction by instruction so that an operand is never taken for an opcode.</summary>
    private static IEnumerable<MethodBase> Calls(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        for (int at = 0; at < il.Length;)
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            var op = OpCodesByValue[value];
            at += op.Size;
            if (op.OperandType == OperandType.InlineMethod)
            {
                var called = method.Module.ResolveMethod(BitConverter.ToInt32(il, at), GenericArguments(method.DeclaringType), GenericArguments(method));
                if (called is not null) yield return called;
            }
            at += OperandSize(op.OperandType, il, at);
        }
    }

    private static Type[]? GenericArguments(Type? type) => type is { IsGenericType: true } ? type.GetGenericArguments() : null;

    private static Type[]? GenericArguments(MethodBase method) => method.IsGenericMethod ? method.GetGenericArguments() : null;

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
