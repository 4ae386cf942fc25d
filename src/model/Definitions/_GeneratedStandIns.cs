// Temporary: the generated entity classes, until the generator is wired to the definitions.
public class GameEntity { }
public class TutorialEntity { }
public class Contexts { }
