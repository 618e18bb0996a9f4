namespace Engine.Core;

/// <summary>Marks a field that a copy of the component must not share or remap (it rebuilds it when it wakes).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
