namespace Tennis.Generators;
