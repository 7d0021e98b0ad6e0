global using QM;
global using Stagio;
global using Char = QM.Char;
