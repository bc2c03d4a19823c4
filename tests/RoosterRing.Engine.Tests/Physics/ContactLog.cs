using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine.Tests.Physics;

/// <summary>Writes "enter other" and "exit other" lines for every contact step it receives.</summary>
internal sealed class ContactLog : Script
{
    public List<string> Lines { get; } = [];

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add("enter " + other.name);

    protected internal override void OnTriggerExit(Collider other) => Lines.Add("exit " + other.name);
}
