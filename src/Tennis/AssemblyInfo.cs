namespace Tennis;
