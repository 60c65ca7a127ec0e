/// <summary>Tells which of the family a node is.</summary>
public sealed class FamilyMember(Personage who) : Component
{
    public Personage Who => who;
}
