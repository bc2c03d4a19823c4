namespace RoosterRing.Engine.Physics;

/// <summary>A contact that started or ended in this step, kept with the registrations it was found under.</summary>
internal readonly record struct ContactEvent(Collider First, int FirstId, Collider Second, int SecondId, bool Enter);
