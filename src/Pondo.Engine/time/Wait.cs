namespace Pondo.Engine;

public readonly struct Wait;
