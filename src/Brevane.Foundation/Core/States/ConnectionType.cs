namespace Brevane.Foundation.Core.States;

/// <summary>Which way a connection between states A and B may be followed.</summary>
public enum ConnectionType
{
    ATOB,
    BTOA,
    BOTH,
}
