namespace Amalgo.Turrets;

// The kinds that keep the standard shot, one bullet per target: their identity is their skill and their bullet.
public sealed class Sniper : RecipeAmalgo;

public sealed class Constructor : RecipeAmalgo;

public sealed class Mortar : RecipeAmalgo;

public sealed class Ultra : RecipeAmalgo;

public sealed class Coordinator : RecipeAmalgo;

public sealed class Super : RecipeAmalgo;

public sealed class Core : RecipeAmalgo;

public sealed class Nuclear : RecipeAmalgo;
