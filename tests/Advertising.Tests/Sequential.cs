// Each test boots the real game, whose services are the process's own: one game at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
