namespace Brello.Game.Core.Common;

/// <summary>Tells authoring tools that a field matters only while another, a bool, is set. The running game ignores it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConditionalHideAttribute(string conditionalSourceField, bool hideInInspector = false) : Attribute
{
    public string ConditionalSourceField => conditionalSourceField;
    public bool HideInInspector => hideInInspector;
}
