/// <summary>Which member of the family a character is: the daughter is Pondo, the son is Tobbo.</summary>
public enum Personage
{
    FATHER = 0,
    MOTHER = 1,
    SON = 2,
    DAUGHTER = 3,
}
