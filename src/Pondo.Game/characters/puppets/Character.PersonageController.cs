namespace q3dx.Character;

/// <summary>A member of the family on the leaner puppet.</summary>
public class PersonageController : BasePersonageController
{
    public Personage Personage => Node.Require<FamilyMember>().Who;
}
