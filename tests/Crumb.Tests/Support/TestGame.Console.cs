using Debugging;

namespace Crumb.Tests;

public sealed partial class TestGame
{
    public DebugConsole Console => Find<DebugConsole>();

    /// <summary>Starts the program again in developer mode, and walks back into the current café.</summary>
    public TestGame AsDeveloper()
    {
        DeveloperMode = true;
        return Restart().EnterLevel(Data.Level.levelIndex);
    }

    /// <summary>The button or value box in an option's row. It opens the console if need be.</summary>
    public Node Option(string name)
    {
        if (!Console.panel.Active)
            PressKey(Key.F1);
        return Node(name + "/Control");
    }

    public string OptionShown(string name) => Option(name).Get<DebugField>().text.Text;

    public void RunOption(string name) => Tap(Option(name));

    public void SetOption(string name, string text)
    {
        Tap(Option(name));
        Type(text);
        PressKey(Key.Enter);
    }

    /// <summary>As a keyboard does it: each character comes with its key.</summary>
    public void Type(string text)
    {
        foreach (char character in text)
        {
            Run.Input.Type(character);
            PressKey((Key)char.ToLowerInvariant(character));
        }
    }
}
