namespace Brevane.DialogueScript.Compiling;

/// <summary>The instructions of the virtual machine. A and B are an instruction's operands.</summary>
public enum ByteCode
{
    /// <summary>Marks the place named A.</summary>
    Label,

    /// <summary>Goes to label A.</summary>
    JumpTo,

    /// <summary>Goes to the label on top of the stack.</summary>
    Jump,

    /// <summary>Delivers string A as a line.</summary>
    RunLine,

    /// <summary>Delivers the text A as a command.</summary>
    RunCommand,
    BeginOptions,
    BeginContinuousOptions,

    /// <summary>Collects an option with string A as its caption, leading to the label or node B.</summary>
    AddOption,
    ShowOptions,
    ShowContinuousOptions,
    PushString,
    PushNumber,
    PushBool,
    PushNull,

    /// <summary>Goes to label A if the top value is false, and leaves that value on the stack either way.</summary>
    JumpIfFalse,
    Pop,
    CallFunc,
    PushVariable,

    /// <summary>Stores the top value in variable A, and leaves it on the stack.</summary>
    StoreVariable,
    Stop,

    /// <summary>Moves to node A, or to the node named on top of the stack.</summary>
    RunNode,
}
