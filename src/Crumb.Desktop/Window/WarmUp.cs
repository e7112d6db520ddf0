using System.Reflection;
using System.Runtime.CompilerServices;

namespace Crumb.Desktop;

/// <summary>Compiles the rules in the background, or the first merge, save and popup would each wait for that.</summary>
internal static class WarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly
        | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Begin() => new Thread(Compile) { IsBackground = true, Name = "Warm-up" }.Start();

    private static void Compile()
    {
        Assembly[] assemblies = [typeof(Domain.DataManager).Assembly, typeof(Run).Assembly];
        var types = assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.IsSubclassOf(typeof(Delegate)));
        foreach (var method in types.SelectMany(type => type.GetMembers(Declared)).OfType<MethodBase>())
        {
            if (method.IsAbstract || method.ContainsGenericParameters)
                continue;

            // A virtual method is passed over until something has asked for its address.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
