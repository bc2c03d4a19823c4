namespace RoosterRing.Engine;

/// <summary>A field that its component's own renewal sets again, so a spent copy renews in place whatever the field holds.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class SetByRenewalAttribute : Attribute;
